namespace Network;

/// <summary>A message that the client sends.</summary>
public interface ITcpC2S;

/// <summary>A message that the client receives.</summary>
public interface ITcpS2C;

/// <summary>An answer to a request.</summary>
public interface ITcpAck : ITcpS2C;

/// <summary>A request that expects an answer.</summary>
public interface ITcpInvoke : ITcpC2S;

/// <summary>A message that the client sends within a group.</summary>
public interface ITcpGroupC2S : ITcpC2S;

/// <summary>A request to join a group.</summary>
public interface ITcpGroupJoin;

/// <summary>A message that the server passes on to the other client.</summary>
public interface ITcpRelay;

/// <summary>The announcement of a pause, which may leave while the app is paused.</summary>
public interface ITcpSendDelay;
