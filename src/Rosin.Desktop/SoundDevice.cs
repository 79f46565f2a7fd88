using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rosin.Desktop;

/// <summary>Feeds the mixer to the speakers. Where there are none, the game plays on in silence.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private readonly AudioStream _stream;

    private SoundDevice()
    {
        _stream = Raylib.LoadAudioStream(Audio.SampleRate, sampleSize: 32, channels: 1);
        Audio.HasDevice = true;
        Raylib.SetAudioStreamCallback(_stream, &Feed);
        Raylib.PlayAudioStream(_stream);
    }

    public static SoundDevice? Open()
    {
        HushSoundSystem();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        Audio.HasDevice = false;
    }

    /// <summary>Where there is no sound card, Linux's sound library would fill the terminal with its search for one.</summary>
    private static void HushSoundSystem()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(void* samples, uint count) => Audio.Mix(new Span<float>(samples, (int)count));
}
