namespace Cinderkeep;

/// <summary>The icons of the option buttons, in the order of <see cref="GameEventUI.OptIconNameArray"/>.</summary>
public enum OptionIcon
{
    Leave,
    GiveUp,
    Chance,
    Equipment,
    Skill,
    Card,
    Unknown,
    GainCoins,
    PayCoins,
    Chest,
    Battle,
    Paladin,
    Blessing,
    Curse,
    Search,
    GainHealth,
    LoseHealth,
    GainMaxHealth,
}

/// <summary>One choice of an event. One that is not shown keeps its place, so that the others keep their numbers.</summary>
public sealed record EventOption(OptionIcon Icon, Action Choose, bool IsEnabled = true, bool IsShown = true);
