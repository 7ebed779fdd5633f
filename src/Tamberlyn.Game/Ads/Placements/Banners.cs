namespace Tamberlyn.Game.Ads.Placements;

/// <summary>Shows the medium-rectangle banner while it is enabled.</summary>
public sealed class BigBanner : Component
{
    protected override void OnEnable() => AdsManager.Instance?.ShowDirectBigBanner();

    protected override void OnDisable() => AdsManager.Instance?.DestroyDirectBigBanner();
}

/// <summary>Shows the small banner while it is enabled.</summary>
public sealed class Smallbottombanner : Component
{
    protected override void OnEnable() => AdsManager.Instance?.TopBannerDirectsmallnew();

    protected override void OnDisable() => AdsManager.Instance?.DestoryBannersmallnew();
}

/// <summary>Marks a screen that wants no small banner; it has no effect of its own.</summary>
public sealed class offsmalbanner : Component;
