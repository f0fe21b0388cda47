global using Morva.Engine;
global using Morva.Game.Horses;
global using Morva.Game.Net;
global using Morva.Game.Util;
