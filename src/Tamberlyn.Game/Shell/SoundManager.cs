using System.Diagnostics.CodeAnalysis;

namespace Tamberlyn.Game.Shell;

/// <summary>The effects source and the clips of the menus and missions.</summary>
public sealed class SoundManager : Component
{
    public SoundSource soundsAudioSource = null!;
    public SoundClip? buttonClickClip;
    public SoundClip? backButtonClip;
    public SoundClip? coinPickClip;
    public SoundClip? levelCompleteClip;
    public SoundClip? levelFail;
    public SoundClip? vehicleselsctionleft_right;
    public SoundClip? GameStartbtn;
    public SoundClip? panelwoosh;
    public SoundClip? boostpickup;
    public SoundClip? beepClip;
    public SoundClip? blast;
    public SoundClip? VehicleSelectbtn;
    public SoundClip? coinsCounting;
    public SoundClip? hitClip;

    /// <summary>Made with the first scene and kept for the whole run.</summary>
    [AllowNull]
    public static SoundManager instance { get => field.OrNull()!; private set; }

    /// <summary>The sound of nearly every button.</summary>
    public static void Click() => instance?.PlayOneShotClip(instance.buttonClickClip);

    public static void Back() => instance?.PlayOneShotClip(instance.backButtonClip);

    public void PlayOneShotClip(SoundClip? clip) => soundsAudioSource.PlayOnce(clip);

    public void StopOneShotClip() => soundsAudioSource.Stop();

    public void SetSoundFx(float volume) => soundsAudioSource.Volume = volume;

    protected override void OnCreate()
    {
        if (instance is null)
        {
            instance = this;
        }
        else
        {
            Object.Destroy();
        }

        Object.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        // The saved volume holds from the first sound on, not only once the settings have been opened.
        Listener.Volume = SettingsStore.GetFloat("SfxVolume", 1f);
        SetSoundFx(Listener.Volume);
    }
}
