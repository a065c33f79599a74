global using Deepcrust.Game.Framework;
global using Deepcrust.Game.State;
global using Deepcrust.Game.Underground;
global using Deepcrust.Game.Gameplay;
global using Deepcrust.Game.UI;
global using Deepcrust.Game.Screens;
global using Deepcrust.Game.Services;
global using Deepcrust.Game.Menus;
// The application object is called GC throughout the game; it wins over System.GC, which the game never uses.
global using GC = Deepcrust.Game.Framework.GC;
