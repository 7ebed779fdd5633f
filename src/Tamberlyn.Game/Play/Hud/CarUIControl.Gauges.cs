/*
 * Drives the dashboard: speed, revs, temperature, health and the inclinometer. ShowReadings sets
 * all of them but the temperature, which UpdateThermometer sets by itself. The needles turn
 * between angles held in public fields, so a new dial needs new field values and no new code.
 */
namespace Tamberlyn.Game.Play.Hud;

public sealed partial class CarUIControl
{
    private const float HorizonTravel = 30;
    private const float RollDegrees = 90;

    public SceneObject MainGauge = null!;
    public Widget HideGaugeImage = null!;
    public Label SpeedText = null!;
    public Widget RevsPointer = null!;
    public Widget TemperatureArrow = null!;
    public Widget InclinometerHolder = null!;
    public Widget InclinometerBG = null!;
    public Graphic HPBar = null!;
    public float TachoMinAngle;
    public float TachoMaxAngle;
    public float MinRevs;
    public float MaxRevs;
    public float ThermometerMinAngle;
    public float ThermometerMaxAngle;

    /// <summary>
    /// Ready-made texts for 0 to 299 spare a new string at each reading; higher speeds are written
    /// when needed.
    /// </summary>
    private static readonly string[] SpeedTexts = [.. Enumerable.Range(0, 300).Select(mph => Numbers.Write(mph))];

    public void UpdateThermometer(float TemperatureRatio) =>
        TemperatureArrow.Rotation = Maths.Lerp(ThermometerMinAngle, ThermometerMaxAngle, TemperatureRatio);

    public void ToggleGauge()
    {
        MainGauge.Active = !MainGauge.ActiveInScene;
        HideGaugeImage.Rotation = -Maths.Wrap(HideGaugeImage.Rotation, 360);
    }

    /// <summary>Sets the dials: health is 0 to 100, and each tilt is the sine of its angle.</summary>
    public void ShowReadings(float mph, float rpm, float health, float longTilt, float latTilt)
    {
        // The sign is dropped, so reversing reads as a positive speed, and the fraction is cut:
        // -12.9 shows 12.
        int speed = (int)MathF.Abs(mph);
        SpeedText.Text = speed < SpeedTexts.Length ? SpeedTexts[speed] : Numbers.Write(speed);
        RevsPointer.Rotation = Maths.Lerp(TachoMinAngle, TachoMaxAngle, Maths.InverseLerp(MinRevs, MaxRevs, MathF.Abs(rpm)));
        HPBar.FillAmount = health / 100;
        // A sine of 0.5, which is a tilt of 30 degrees, shifts the background by 15 and turns the
        // holder by 45.
        InclinometerBG.Position = new Vector2(0, longTilt * HorizonTravel);
        InclinometerHolder.Rotation = latTilt * RollDegrees;
    }
}
