using CustomVP;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Workshop;

namespace Tamberlyn.Content.Screens.Workshop.Pages;

/// <summary>One tab of the workshop. Its rows are made afresh from the vehicle whenever the screen is refreshed.</summary>
internal abstract class WorkshopPage(WorkshopScreen screen, string title, Sprite icon)
{
    public string Title => title;

    public Sprite Icon => icon;

    /// <summary>Whether it has anything to offer for this vehicle.</summary>
    public virtual bool IsOffered => true;

    protected WorkshopBay Bay => screen.Bay;

    protected CarController Car => Bay.Car;

    protected WorkshopCamera Camera => screen.Camera;

    public virtual void Enter() => Camera.Show(Framings.Whole(Car));

    public virtual void Leave()
    {
    }

    public abstract IEnumerable<Component?> Rows();

    public virtual IEnumerable<Button> Footer() => [];

    protected void Refresh() => screen.Refresh();

    /// <summary>A click that makes a change after which the rows are out of date.</summary>
    protected Action Refreshing(Action change) => () =>
    {
        SoundManager.Click();
        change();
        Refresh();
    };

    protected Button Command(string text, Sprite icon, Action change) =>
        Ui.Button(text, Refreshing(change), icon: icon).Spaced(6).Set(button => button.Caption().FontSize = 19);

    protected void Buy(Upgrade upgrade)
    {
        if (Bay.Buy(upgrade))
        {
            SoundManager.instance.PlayOneShotClip(SoundManager.instance.coinPickClip);
        }

        Refresh();
    }
}
