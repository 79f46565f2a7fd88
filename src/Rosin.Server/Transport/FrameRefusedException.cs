namespace Rosin.Server.Transport;

/// <summary>The peer broke the protocol; its connection is closed and nothing it sent is kept.</summary>
public sealed class FrameRefusedException(string reason, Exception? inner = null) : Exception(reason, inner);
