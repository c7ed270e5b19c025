// What nearly every file of the game speaks in: the engine, its widgets, and the shared definitions.
global using SeaFishing.Engine;
global using SeaFishing.Engine.Ui;
global using SeaFishing.Game.Core;
global using static SeaFishing.Game.Core.PublicDefined;
