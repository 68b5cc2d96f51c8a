namespace Cinderkeep;

/// <summary>The sets of equipment. A member's name followed by "_Name" is the text key of the set's name.</summary>
public enum SuitType
{
    None,
    YZ_Knight,
    TW_Knight,
    LW_Knight,
    ST_Knight,
    NatureHuge,
    FlameDevour,
    Thief,
}
