global using PacketData;
global using Refusal = Network.Refusal;
global using Rosin.Server.Store;
global using Rosin.Server.Tables;
