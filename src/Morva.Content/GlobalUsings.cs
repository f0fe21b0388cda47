global using Morva.Engine;
global using Morva.Engine.Graphics;
global using Morva.Engine.UI;
global using Morva.Game.Assets;
global using Morva.Game.Horses;
global using Morva.Game.Net;
global using Morva.Game.Shell;
global using Morva.Game.Util;
