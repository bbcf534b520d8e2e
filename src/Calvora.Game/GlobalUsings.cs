global using Calvora.Engine;
global using Calvora.Engine.Content;
global using Calvora.Engine.Scenes;
global using Calvora.Engine.Timing;
global using Core.Scripts.Lib;
global using Core.Scripts.Runtime.Core;
global using Core.Scripts.Runtime.Platform;
global using VuroVor.Core;
global using Timer = VuroVor.Core.Timer;
