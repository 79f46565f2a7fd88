global using System.Collections;
global using Rosin.Engine;
global using Rosin.TableFile;
global using Rosin.Widgets;
