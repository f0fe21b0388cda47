global using Morva.Game.Horses;
global using Morva.Game.Net;
