global using Morva.Desktop;
global using Morva.Engine;
global using Morva.Engine.Graphics;
global using Morva.Engine.UI;
global using Morva.Game.Shell;
