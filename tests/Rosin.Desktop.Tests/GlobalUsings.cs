global using Rosin.Engine;
global using Rosin.Testing;
global using Xunit;
