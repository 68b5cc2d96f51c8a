namespace Cinderkeep;

/// <summary>The curse doll: a piece for a chosen slot, and a damnation. It lets go only when it has nothing to give.</summary>
public sealed class GameEvent_23() : DialogEvent(23, RepeatType.NoRepeat, Stage3_1, Stage3_2)
{
    private static readonly EquipmentType[] Slots =
        [EquipmentType.Helmet, EquipmentType.Glove, EquipmentType.Breastplate, EquipmentType.Shoes];

    protected override string IllustrationName => "Event_23_诅咒娃娃_事件插图";

    protected override EventOption[] Options()
    {
        var pins = Array.ConvertAll(Slots, slot => TakeCursed(Prizes.Pieces(source: 2, slot)));
        return pins.Any(pin => pin.IsEnabled) ? pins : [.. pins, Leave];
    }
}
