namespace CustomVP;

/// <summary>What a mission does about a badly damaged vehicle. Outside missions a wreck only loses half its power.</summary>
public interface IWreckRules
{
    /// <summary>True while the health offer is open or the level is over; hits then count for nothing.</summary>
    bool IgnoresHits { get; }

    void ShowFire();

    void ShowExplosion();

    /// <summary>Shows the panel that offers health; the vehicle has already stopped the clock and its engine.</summary>
    void OfferHealth();

    void FailLevel();
}
