global using Rosin.Testing;
global using Xunit;
