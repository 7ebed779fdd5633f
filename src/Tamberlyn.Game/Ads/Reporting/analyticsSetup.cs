using Tamberlyn.Game.Services.Reporting;

namespace Tamberlyn.Game.Ads.Reporting;

/// <summary>Switches on the scene's <see cref="CrashReportingInit"/> once the analytics service is available.</summary>
public sealed class analyticsSetup : Component
{
    public ReportQueue? app { get; private set; }

    protected override void OnStart() => MainThread.After(Analytics.CheckDependenciesAsync(), check =>
    {
        if (AnalyticsInitializer.IsAvailable(check.Result))
        {
            app = Analytics.App;
            Stage.Find<CrashReportingInit>()?.Enabled = true;
        }
    });
}

/// <summary>Starts crash reporting when it is enabled.</summary>
public sealed class CrashReportingInit : Component
{
    protected override void OnEnable() => CrashReporter.Start();
}
