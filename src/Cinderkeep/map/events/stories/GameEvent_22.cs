namespace Cinderkeep;

/// <summary>The altar: weighs a piece by its price and answers in kind. The piece stays with the player.</summary>
public sealed class GameEvent_22() : DialogEvent(22, RepeatType.NoRepeat, Stage2_1, Stage2_2)
{
    public override string GameEventPrefab => "SkillAltarEventBlock";

    protected override string IllustrationName => "Event_22_技能神坛_事件插图";

    protected override EventOption[] Options() => [new(OptionIcon.Unknown, Option0, Bag.AllEquipments.Count > 0), Leave];

    private void Option0()
    {
        Dialog.SetBtnActive(false);
        UIManager.Show<ChooseEquipUI>()
            .ShowAllEquipments("ChooseEquipmentToOfferUp".LocalizeText(), 1, isMustEqualLimit: true, OnComfirm);
    }

    private void OnComfirm(List<string> pieces)
    {
        FollowWith(DataManager.Instance.GetEquipmentCardAttr(pieces[0])!.Price switch
        {
            <= 10 => 37,
            <= 75 => 38,
            _ => 39,
        });
        EventOver();
    }
}

/// <summary>The altar is insulted.</summary>
public sealed class GameEvent_37() : FollowUpEvent(37)
{
    protected override string IllustrationName => "Event_22_技能神坛_事件插图";

    protected override void Option0() => FinishCursed();
}

/// <summary>The altar is content.</summary>
public sealed class GameEvent_38() : FollowUpEvent(38)
{
    protected override string IllustrationName => "Event_22_技能神坛_事件插图";

    protected override void Option0()
    {
        Play(SoundStatic.GainDamnationSoundName);
        HealAndEnd(10);
    }
}

/// <summary>The altar is delighted: a masterwork, or a lesser piece once those have run out.</summary>
public sealed class GameEvent_39() : FollowUpEvent(39)
{
    protected override string IllustrationName => "Event_22_技能神坛_事件插图";

    protected override void Option0()
    {
        Play(SoundStatic.GainDamnationSoundName);
        const int AnyPiece = EquipSource.Normal | EquipSource.Shop | EquipSource.Elite | EquipSource.Boss | EquipSource.Legend;
        var masterworks = Prizes.Pieces(EquipSource.Legend).Fill();
        FinishWith(masterworks.Any ? masterworks : Prizes.Pieces(AnyPiece).Fill());
    }
}
