// The application object is called GC throughout the game; it wins over System.GC, which the game never uses.
global using GC = Deepcrust.Game.Framework.GC;
