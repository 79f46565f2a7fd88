global using Rosin.Content;
global using Rosin.Engine;
global using Rosin.Widgets;
