namespace Cinderkeep;

/// <summary>Play a card.</summary>
public sealed class Mission_1() : CountingMission(1, "Mission1DesKey", EventEnum.E_PlayerUseUsualCard);

/// <summary>Play two more.</summary>
public sealed class Mission_2() : CountingMission(2, "Mission2DesKey", EventEnum.E_PlayerUseUsualCard, goal: 2);

/// <summary>Fell the straw man.</summary>
public sealed class Mission_3() : KillMission<Enemy_998>(3, "Mission3DesKey");

/// <summary>Block a blow.</summary>
public sealed class Mission_4() : CountingMission(4, "Mission4DesKey", EventEnum.E_PlayerBlockDmg);

/// <summary>Fell the quintain.</summary>
public sealed class Mission_5() : KillMission<Enemy_997>(5, "Mission5DesKey");

/// <summary>Fell the mandrake.</summary>
public sealed class Mission_6() : KillMission<Enemy_996>(6, "Mission6DesKey");

/// <summary>Fell two monsters. It is cut short when the last fight starts over.</summary>
public sealed class Mission_7() : CountingMission(7, "Mission7DesKey", EventEnum.E_EnemyDead, goal: 2)
{
    public override void ForceEndMission() => OnMissionOver();
}
