namespace Tamberlyn.Game.Shell.Daily;

/// <summary>A component that exists once and keeps a clock, which follows real frame time between readings of the date.</summary>
public abstract class DailyRewardsCore<T> : Component
    where T : DailyRewardsCore<T>, new()
{
    private static T? _instance;

    /// <summary>Whether it outlives its scene, and later copies destroy themselves.</summary>
    public bool isSingleton = true;

    public string errorMessage = "";
    public bool isErrorConnect;

    /// <summary>Called once the clock is ready, with whether that failed and why.</summary>
    public Action<bool, string>? onInitialize;

    public static T instance =>
        _instance = _instance.OrNull() ?? Stage.Find<T>(includeHidden: true) ?? Stage.Current.Add(new T());

    public DateTime now { get; private set; }

    public bool isInitialized { get; private set; }

    public void InitializeDate()
    {
        RefreshTime();
        isInitialized = true;
    }

    public void RefreshTime() => now = Time.LocalDate;

    public virtual void TickTime() => now += TimeSpan.FromSeconds(isInitialized ? Time.RealDelta : 0);

    public string GetFormattedTime(TimeSpan span) => $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";

    protected virtual void OnPauseChanged(bool paused)
    {
        if (!paused)
        {
            RefreshTime();
        }
    }

    protected override void OnCreate()
    {
        Runtime.BackgroundChanged += OnPauseChanged;
        if (isSingleton && _instance.Exists() && _instance != this)
        {
            Object.Destroy();
            return;
        }

        _instance = (T)this;
        if (isSingleton)
        {
            Object.KeepAcrossScenes();
        }
    }

    protected override void OnDestroy() => Runtime.BackgroundChanged -= OnPauseChanged;
}
