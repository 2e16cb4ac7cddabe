namespace Vorn;

/// <summary>A full-screen advert that has loaded.</summary>
public interface IInterstitial
{
    void Show();

    void Destroy();
}
