global using Network;
global using PacketData;
global using Rosin;
global using Rosin.Server;
global using Tcp.Session.Common;
global using Tcp.Session.Game;
global using Xunit;
