/*
 * Pairs each of four equipment slots with its own prize list, and taking from any of them also
 * brings a curse.
 */
namespace Cinderkeep;

/// <summary>The curse doll: a piece for a chosen slot, and a damnation. It lets go only when it has nothing to give.</summary>
public sealed class GameEvent_23() : DialogEvent(23, RepeatType.NoRepeat, Stage3_1, Stage3_2)
{
    /// <summary>
    /// The four lists differ only in equipment type, and each must stay matched to its option and
    /// callback below.
    /// </summary>
    private readonly Prizes helmets = Prizes.Pieces(EquipSource.Normal, EquipmentType.Helmet);
    private readonly Prizes gloves = Prizes.Pieces(EquipSource.Normal, EquipmentType.Glove);
    private readonly Prizes breastplates = Prizes.Pieces(EquipSource.Normal, EquipmentType.Breastplate);
    private readonly Prizes shoes = Prizes.Pieces(EquipSource.Normal, EquipmentType.Shoes);

    protected override string IllustrationName => "Event_23_诅咒娃娃_事件插图";

    protected override Prizes[] Candidates => [helmets, gloves, breastplates, shoes];

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.Curse, Option0, helmets.Any),
        new(OptionIcon.Curse, Option1, gloves.Any),
        new(OptionIcon.Curse, Option2, breastplates.Any),
        new(OptionIcon.Curse, Option3, shoes.Any),
        Leave with { IsShown = !Candidates.Any(pieces => pieces.Any) },
    ];

    private void Option0() => FinishCursedWith(helmets);

    private void Option1() => FinishCursedWith(gloves);

    private void Option2() => FinishCursedWith(breastplates);

    private void Option3() => FinishCursedWith(shoes);
}
