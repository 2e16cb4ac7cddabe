namespace Vorn;

/// <summary>Shows one full-screen advert when its scene starts.</summary>
public class Ads : Component
{
    private IInterstitial? interstitialAd;

    static Ads() => Engine.Runtime.Stopped += () => (Provider, Unit) = (null, "");

    /// <summary>The host sets it before the first scene.</summary>
    public static IAdvertProvider? Provider { get; set; }

    /// <summary>Which advert the provider is asked for. Empty shows none.</summary>
    public static string Unit { get; set; } = "";

    protected override void Start()
    {
        if (Provider is { } provider && Unit.Length > 0)
            provider.Initialize(() => provider.LoadInterstitial(Unit, OnLoaded));
    }

    protected override void OnDestroyed() => interstitialAd?.Destroy();

    private void OnLoaded(IInterstitial? advert, string? error)
    {
        if (advert is null || error is not null)
        {
            Log.Error("Error al cargar anuncio: " + error);
            return;
        }
        if (!this.Exists())
        {
            advert.Destroy();
            return;
        }
        Log.Info("Anuncio cargado.");
        interstitialAd = advert;
        advert.Show();
    }
}
