global using Calvora.Engine;
global using Calvora.Engine.Content;
global using Calvora.Engine.Scenes;
global using Calvora.Engine.Timing;
global using Calvora.Game;
