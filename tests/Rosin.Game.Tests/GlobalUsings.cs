global using Rosin.Content;
global using Rosin.Engine;
global using Rosin.Testing;
global using Rosin.Widgets;
global using Xunit;
