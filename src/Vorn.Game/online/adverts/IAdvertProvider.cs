namespace Vorn;

/// <summary>Where full-screen adverts come from. Either answer may come at once or in a later frame.</summary>
public interface IAdvertProvider
{
    void Initialize(Action completed);

    /// <param name="completed">Told the advert, or what went wrong.</param>
    void LoadInterstitial(string unit, Action<IInterstitial?, string?> completed);
}
