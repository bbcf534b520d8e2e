global using Calvora.Engine;
global using Calvora.Engine.Content;
global using Calvora.Engine.Scenes;
