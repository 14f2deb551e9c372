namespace Thranvale.Client.Screens;

/// <summary>Offers a new player the rewards of their first week.</summary>
public sealed class WeekLongOfferUI : Component
{
    public void Init(SpecialOffers.WeekLongWelcomeBundle offer) { }
}
