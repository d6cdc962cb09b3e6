/*
 * Turns lists of sound commands into playing sound instances, one for each voice number. Play
 * first clears out voices that have ended, then obeys the new commands in order, opening the
 * device when the first one arrives. Start loads a clip on its first use and keeps it until
 * Dispose, while a voice leaves the table only through Stop. The tables have no lock, so calls
 * must not overlap.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Tillbrook.Desktop;

/// <summary>Carries out the game's sound commands; without a sound device it drops them.</summary>
internal sealed class Speakers(ILogSink log) : IDisposable
{
    // Well under what the sound library can mix.
    private const int MostVoices = 64;

    private readonly Dictionary<AudioClip, SoundEffect> sounds = [];
    private readonly Dictionary<int, SoundEffectInstance> voices = [];
    /// <summary>
    /// Null until the first command arrives; after that the answer stands, so a failed opening is
    /// not tried again.
    /// </summary>
    private bool? hasDevice;

    public void Play(IReadOnlyList<SoundCommand> commands)
    {
        // Stop removes entries during this loop, which .NET's Dictionary allows for Remove but not
        // for adding. Paused voices are not Stopped, so they stay.
        foreach (var (voice, playing) in voices)
        {
            if (playing.State == SoundState.Stopped)
                Stop(voice);
        }
        for (int i = 0; i < commands.Count && (hasDevice ??= OpenDevice()); i++)
            Obey(commands[i]);
    }

    public void Dispose()
    {
        // Voices go before the sounds they were created from.
        foreach (int voice in voices.Keys)
            Stop(voice);
        foreach (var sound in sounds.Values)
            sound.Dispose();
    }

    private static void Adjust(SoundEffectInstance playing, SoundCommand command)
    {
        playing.Volume = command.Volume;
        // The library counts pitch in octaves from -1 to 1, the command as a speed ratio: 2 gives
        // 1, 1 gives 0, 0.5 gives -1, and 3 is clamped to 2 first.
        playing.Pitch = MathF.Log2(Math.Clamp(command.Pitch, 0.5f, 2));
    }

    /// <summary>Linux's sound library would print a page of complaints about a missing device.</summary>
    private static unsafe void HushDriver()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out nint driver)
            && NativeLibrary.TryGetExport(driver, "snd_lib_error_set_handler", out nint setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    private bool OpenDevice()
    {
        HushDriver();
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (Exception failure)
            when (failure is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            log.Write(LogLevel.Warning, $"There is no sound device, so the game is silent: {failure.Message}");
            return false;
        }
    }

    private void Obey(SoundCommand command)
    {
        var playing = voices.GetValueOrDefault(command.Voice);
        switch (command.Action)
        {
            case SoundAction.Play:
                Start(command);
                break;
            case SoundAction.Stop:
                Stop(command.Voice);
                break;
            case SoundAction.Pause:
                playing?.Pause();
                break;
            case SoundAction.Resume:
                playing?.Resume();
                break;
            // An adjustment for a voice that has already ended matches no case and is dropped.
            case SoundAction.Adjust when playing is not null:
                Adjust(playing, command);
                break;
        }
    }

    private void Start(SoundCommand command)
    {
        // Stopping first frees the voice's own slot, so replacing a sound works even with 64
        // playing; a further voice is then silently skipped.
        Stop(command.Voice);
        if (voices.Count == MostVoices)
            return;
        if (!sounds.TryGetValue(command.Clip, out var sound))
            sounds[command.Clip] = sound = Content.Read(command.Clip.File, SoundEffect.FromStream);
        var playing = voices[command.Voice] = sound.CreateInstance();
        playing.IsLooped = command.Loop;
        Adjust(playing, command);
        playing.Play();
    }

    private void Stop(int voice)
    {
        if (!voices.Remove(voice, out var playing))
            return;
        playing.Stop();
        playing.Dispose();
        // Lets the library forget the voices that have ended.
        Xna.FrameworkDispatcher.Update();
    }
}
