global using Rosin.Engine;
