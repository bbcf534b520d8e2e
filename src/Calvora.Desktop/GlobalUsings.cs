global using Calvora.Engine;
global using Calvora.Engine.Drawing;
global using Calvora.Game;
global using SDL;
global using static SDL.SDL3;
