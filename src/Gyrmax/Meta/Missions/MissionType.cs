namespace Quorlin.Gyrmax;

/// <summary>Kinds of mission goals; there is no 6.</summary>
public enum MissionType
{
    UpgradeGenerator = 1,
    ClaimMoney = 2,
    SpendMoney = 3,
    ReachGeneratorLevel = 4,
    Dock = 5,
    Process = 7,
    Playtime = 8,
    ReachAllGenerators = 9,
    GetModifier = 10,
}
