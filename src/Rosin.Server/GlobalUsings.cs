global using PacketData;
global using Rosin.Server.Store;
global using Rosin.Server.Tables;
