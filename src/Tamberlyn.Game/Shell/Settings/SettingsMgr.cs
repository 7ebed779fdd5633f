/*
 * Moves the music and effects volumes between the saved data, the sliders and the sound sources.
 * The start method fills the sliders from the store, the slider handlers change only the sources,
 * and SaveVolumn writes both values. OnEnable has to run before these, because it takes
 * ButtonClick from SoundManager.
 */
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell.Settings;

/// <summary>The volumes of the settings panel: a slider previews, and saving stores both.</summary>
public sealed class SettingsMgr : Component
{
    public SoundSource Music = null!;
    public Slider MusiceSlider = null!;
    public Slider soundslider = null!;

    public static SettingsMgr? Instance { get => field.OrNull(); private set; }

    public SoundSource ButtonClick { get; private set; } = null!;

    /// <summary>Whether the volumes were saved in this scene.</summary>
    public bool once { get; private set; }

    private static DatabaseManager Database => DatabaseManager.instance;

    /// <summary>For when the panel opens.</summary>
    public void start()
    {
        (MusiceSlider.Value, soundslider.Value) = (Database.GetMusicVolume(), Database.GetSfxVolume());
        LoadValue();
    }

    public void LoadValue()
    {
        // The effects volume also drives the listener, which a slider preview leaves alone until
        // the save.
        Listener.Volume = ButtonClick.Volume = Database.GetSfxVolume();
        Music.Volume = Database.GetMusicVolume();
    }

    public void SoundSlidervolumeChange(float value) => ButtonClick.Volume = soundslider.Value;

    public void musiceSlidervolumeChange(float value) => Music.Volume = MusiceSlider.Value;

    public void SaveVolumn()
    {
        Database.SetSfxVolume(soundslider.Value);
        Database.SetMusicVolume(MusiceSlider.Value);
        // Must follow both writes, since LoadValue reads the store and not the sliders.
        LoadValue();
        once = true;
    }

    protected override void OnEnable()
    {
        // A second instance destroys its object and returns before it can replace Instance.
        if (Instance is { } other && other != this)
        {
            Object.Destroy();
            return;
        }

        ButtonClick = SoundManager.instance.soundsAudioSource;
        Instance = this;
    }
}
