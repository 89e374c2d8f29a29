/*
 * Mediation makes AdsManager build MediationAdsProxy; other values give FakeAdsProxy.
 */
namespace Game.Config;

public enum AdsProviderType
{
    Fake = 0,
    Mediation = 1,
}
