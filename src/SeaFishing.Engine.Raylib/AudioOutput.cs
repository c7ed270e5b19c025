using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SeaFishing.Engine.Audio;

namespace SeaFishing.Engine.Raylib;

/// <summary>Streams the engine's mix to the sound device. Without a device it does nothing; the sources keep their own time.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    // Raylib's callback carries no state of the caller's.
    private static readonly AudioMixer Mixer = new();

    private readonly AudioStream? _stream;

    public AudioOutput()
    {
        if (SoundDevices.MayExist())
            InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Log.Info("There is no sound device; the game runs silent.");
            return;
        }

        AudioStream stream = LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 1);
        SetAudioStreamCallback(stream, &Fill);
        PlayAudioStream(stream);
        _stream = stream;
    }

    public void Follow(EngineLoop loop)
    {
        if (_stream is not null)
            Mixer.Follow(loop);
    }

    public void Dispose()
    {
        if (_stream is not { } stream)
            return;

        UnloadAudioStream(stream);
        CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Mix(new Span<float>(buffer, (int)frames));
}
