global using Deepcrust.Game.Framework;
global using Deepcrust.Game.State;
global using Deepcrust.Game.World;
global using Deepcrust.Game.Gameplay;
global using Deepcrust.Game.UI;
global using Deepcrust.Game.Screens;
global using Deepcrust.Game.Services;
global using Deepcrust.Game.Menus;
