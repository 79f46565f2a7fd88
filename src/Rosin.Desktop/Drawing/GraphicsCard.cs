using System.Runtime.InteropServices;

namespace Rosin.Desktop;

/// <summary>What the OpenGL context of the window runs on.</summary>
internal static unsafe class GraphicsCard
{
    private const uint RendererName = 0x1F01;

    private const uint MaxAnisotropyName = 0x84FF;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "software", "swiftshader"];

    /// <summary>The renderer string of the current context, or none where the OpenGL library cannot be asked.</summary>
    public static string? Name()
    {
        if (Export("glGetString") is not { } export)
        {
            return null;
        }

        byte* name = ((delegate* unmanaged<uint, byte*>)export)(RendererName);
        return name == null ? null : Marshal.PtrToStringUTF8((nint)name);
    }

    /// <summary>
    /// How many samples along a slant the current context takes for a texture at most, or 1 where it offers no anisotropic filtering: a
    /// context without the extension refuses the question and leaves the answer as it was.
    /// </summary>
    public static int MaxAnisotropy()
    {
        if (Export("glGetFloatv") is not { } export)
        {
            return 1;
        }

        float most = 0;
        ((delegate* unmanaged<uint, float*, void>)export)(MaxAnisotropyName, &most);
        return float.IsFinite(most) && most >= 1 ? (int)Math.Min(most, 64) : 1;
    }

    private static nint? Export(string function)
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out nint handle) && NativeLibrary.TryGetExport(handle, function, out nint export) ? export : null;
    }

    /// <summary>True for a renderer that draws on the processor, as its name says.</summary>
    public static bool IsSoftware(string? name) =>
        name != null && SoftwareNames.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
}
