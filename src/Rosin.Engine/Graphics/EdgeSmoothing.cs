namespace Rosin.Engine;

/// <summary>How the window smooths the stepped edges of what it draws.</summary>
public enum EdgeSmoothing
{
    /// <summary>
    /// Multisampling on a graphics card, and nothing on a software renderer: there multisampling costs half as much again as the
    /// rest of the frame, and even the pass costs several milliseconds.
    /// </summary>
    Automatic,

    /// <summary>Four samples to a pixel.</summary>
    Multisampling,

    /// <summary>One pass over the finished 3D view that blends across the edges it finds, before the interface is drawn.</summary>
    Pass,
    None,
}
