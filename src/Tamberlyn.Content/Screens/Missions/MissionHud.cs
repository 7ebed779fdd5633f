using Tamberlyn.Content.Missions;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Ads.Placements;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Play.Missions.Dressing;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Missions;

/// <summary>What a mission adds to the HUD: the timer, the coins, the way to go and the parking ring.</summary>
internal static class MissionHud
{
    /// <summary>The arrow that points the way, turned as the vehicle heads.</summary>
    public const string NeedleName = "Compass needle";

    /// <summary>Seconds left from which the timer warns.</summary>
    private const float Hurry = 10f;

    private static readonly Sprite Ring = new(100, 100, canvas => canvas.Stroke(Ink.Circle(50, 50, 44), Color.White, 10));

    /// <summary>
    /// Pointing up: a broad amber head ahead of the pivot and a thin pale stem behind it, so that the way it points cannot
    /// be read backwards.
    /// </summary>
    private static readonly Sprite Needle = new(100, 100, canvas =>
    {
        canvas.Fill(Ink.Slab(43, 44, 14, 46, 4), Theme.Cream.WithAlpha(0.55f));
        canvas.Fill("M50 3L86 52L60 46L50 56L40 46L14 52Z", Theme.Accent);
        canvas.Stroke("M50 3L86 52L60 46L50 56L40 46L14 52Z", Theme.Ink, 3);
    });

    public static Widget Build(M_GameManager mission)
    {
        mission.timerText = Figure("00:00", 38).Tinted(Color.White).Centered().Wide(100).Named("Time");
        Panel clock = Chip(Icon(Icons.Timer, 28, Theme.Accent), mission.timerText).Tall(54);
        Panel bonus = Chip(Figure($"+{M_CarController.BonusSeconds} s", 28).Tinted(Theme.Ink)).Tinted(Theme.Good).Tall(44);
        Panel coins = Currency(Emblems.Coin, out mission.coinsTextGameplay)
            .And(new updatecoins { coinText = mission.coinsTextGameplay });

        Picture ring = Image(Ring).Tinted(Theme.Good).Sized(120, 120).With(Icon(Icons.Parking, 56));
        ring.Fill = FillKind.Radial;
        mission.parkingFillBar = ring;

        return Layer(
            "Mission",
            clock.At(Anchor.Top, 0, 14).And(new ClockWarning(mission, clock)),
            bonus.At(Anchor.Top, 140, 19).Hidden().ObjectInto(out mission.timer),
            Column(Compass(mission), Row(coins, FrameRate())).Spaced(8).At(Anchor.TopLeft, Theme.Margin, 16),
            ring.At(Anchor.Center, 0, 120).Hidden());
    }

    public static Panel RespawnNotice() =>
        Chip(Icon(Icons.Restart, 28, Theme.Accent), Heading("Back on track").Font(30)).Tall(56).At(Anchor.Top, 0, 110).Hidden();

    private static Panel Compass(M_GameManager mission) => Glass(Row(
        Plate(Theme.Ink, 32).Sized(64, 64).With(Image(Needle).Sized(60, 60).Named(NeedleName).Into(out Picture arrow)),
        Column(Row(Caption("Finish").Growing(), Figure("", 22).Named("Distance to go").Into(out Label distance)),
            Bar(out Panel done).Tall(7)).Spaced(2).Growing()))
        .Padded((10, 8)).Wide(214).And(new CompassNeedle(mission, arrow.Widget, distance, done));

    private static Panel? FrameRate() => GameState.devRights
        ? Chip(Figure("").Into(out Label rate), Caption("fps")).And(new showFPS { fpsText = rate })
        : null;

    /// <summary>Flashes the timer red in the last seconds.</summary>
    private sealed class ClockWarning(M_GameManager mission, Panel clock) : Component
    {
        protected override void OnLateFrame() =>
            clock.Color = mission.timeLeft < Hurry
                ? Color.Lerp(Theme.Glass, Theme.Danger, (mission.timeLeft + 0.5f) % 1f) : Theme.Glass;
    }

    /// <summary>Points along the level's route from where the vehicle heads, and counts down the way that is left.</summary>
    private sealed class CompassNeedle(M_GameManager mission, Widget arrow, Label distance, Graphic done) : Component
    {
        /// <summary>Metres from the bay within which the distance counts whole metres rather than tens.</summary>
        private const int Near = 50;

        private const int MetresPerStep = 10;

        /// <summary>Metres in a frame past which the vehicle was put somewhere rather than driven there.</summary>
        private const float Jump = 5f;

        private int shownMetres = -1;
        private bool snap = true;
        private Vector3 last;

        // The level went on while the HUD was hidden, as it is through a respawn.
        protected override void OnEnable() => snap = true;

        protected override void OnLateFrame()
        {
            if (PlayerVehicle.Transform is not { } vehicle)
            {
                return;
            }

            // Against the vehicle's heading, which the steering turns: the view swings wide of it in a bend.
            RouteGuide guide = mission.levelinfo.Require<RouteGuide>();
            Vector3 way = guide.Aim - vehicle.Position;
            float angle = Vector3.SignedAngle(way.WithY(0f), vehicle.Forward.WithY(0f), Vector3.Up);
            snap |= Vector3.Distance(vehicle.Position, last) > Jump;
            arrow.Rotation = snap ? angle : Maths.LerpAngle(arrow.Rotation, angle, 0.15f);
            (snap, last) = (false, vehicle.Position);
            done.FillAmount = guide.Progress;
            float left = guide.MetresLeft;
            int metres = left < Near ? Maths.CeilToInt(left) : Maths.RoundToInt(left / MetresPerStep) * MetresPerStep;
            if (metres != shownMetres)
            {
                shownMetres = metres;
                distance.Text = Numbers.Write(metres) + " m";
            }
        }
    }
}
