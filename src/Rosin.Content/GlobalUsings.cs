global using Rosin.Engine;
global using Rosin.Widgets;
