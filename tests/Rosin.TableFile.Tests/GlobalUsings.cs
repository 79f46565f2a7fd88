global using Rosin.Engine;
global using Xunit;
