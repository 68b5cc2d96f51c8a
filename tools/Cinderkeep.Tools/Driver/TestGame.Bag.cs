namespace Cinderkeep.Tools;

public enum BagPanel { Equip, Cards, Skill }

/// <summary>The three lists of the bag's card panel.</summary>
public enum CardPlace { Inventory, MainDeck, SupDeck }

// The bag, by pointer. Each move turns to its panel and scrolls its entry into view by itself.
public sealed partial class TestGame
{
    private const string SpareSkills = "BagUI/SkillPanel/SkillInventoryRoot/Mask";

    public bool HasShortDeck => Math.Min(
        Player.PlayerBattleInfo.AllEquipedMainHandCards.Values.Sum(),
        Player.PlayerBattleInfo.AllEquipedSupHandCards.Values.Sum()) < PlayerBattleInfo.MinEquipHandCardsAmount;

    /// <summary>From the map into the bag, or from one of its panels to another.</summary>
    public void OpenBag(BagPanel panel = BagPanel.Equip)
    {
        if (!IsShowing<BagUI>())
        {
            Click("RoomUI/Bg/BagBtn");
        }

        Click($"BagUI/Bg/ButtonList/{panel}");
        Step();
    }

    /// <summary>Presses the return button. With a deck too short, that only brings up a message.</summary>
    public void CloseBag() => Click("BagUI/Bg/ButtonList/ReturnBtn");

    /// <summary>The visible window of a card list, which is also where cards are dropped.</summary>
    public Node CardList(CardPlace place) => Find(place switch
    {
        CardPlace.MainDeck => "BagUI/CardPanel/EquipedCardBg/MainHandCards/Mask",
        CardPlace.SupDeck => "BagUI/CardPanel/EquipedCardBg/SupHandCards/Mask",
        _ => "BagUI/CardPanel/CardRoot/Mask",
    });

    public IEnumerable<BagCardSlotCtrl> BagCards(CardPlace place) => Showing<BagCardSlotCtrl>(CardList(place));

    public BagCardSlotCtrl BagCard(string code, CardPlace place) =>
        BagCards(place).Single(slot => slot.Card.currentCardCode == code);

    /// <summary>Lifts one copy, and keeps the pointer down.</summary>
    public void LiftCard(string code, CardPlace from)
    {
        OpenBag(BagPanel.Cards);
        if (BagCards(from).All(slot => slot.Card.currentCardCode != code))
        {
            Click(Find("BagUI/CardPanel/CardBtn").Children[0]);
        }

        Lift(BagCard(code, from).Node);
    }

    /// <summary>Drags one copy from list to list. A deck that may not take the card sends it back.</summary>
    public void MoveCard(string code, CardPlace from, CardPlace to)
    {
        LiftCard(code, from);
        DropAt(PointOf(CardList(to)));
    }

    public SkillSlotCtrl SkillSlot(int index) => Find("BagUI/SkillPanel/SkillEquipedRoot").Children[index].Get<SkillSlotCtrl>();

    /// <summary>The slot or list entry that shows a skill.</summary>
    public SkillSlotCtrl BagSkill(string code) =>
        Showing<SkillSlotCtrl>(Find("BagUI/SkillPanel")).Single(slot => slot.CurrentSkillCode == code);

    /// <summary>Drags a spare skill onto the slot of another, or else onto the first empty slot.</summary>
    public void SlotSkill(string code, string? replacing = null)
    {
        OpenBag(BagPanel.Skill);
        var slot = Showing<SkillSlotCtrl>(Find("BagUI/SkillPanel"))
            .First(slot => slot.IsEquiped && slot.CurrentSkillCode == (replacing ?? ""));
        Lift(BagSkill(code).Node);
        DropAt(PointOf(slot.Node));
    }

    /// <summary>Drags a skill out of its slot to the upper edge of the list, where no entry is in the way.</summary>
    public void UnslotSkill(string code)
    {
        OpenBag(BagPanel.Skill);
        Lift(BagSkill(code).Node);
        var list = Find(SpareSkills);
        DropAt(PointOf(list) + new Vector2(0, list.Size.Y / 2 - 6));
    }

    public EquipTypeTab EquipTab(EquipmentType type) =>
        Find("BagUI/EquipPanel").Descendants<EquipTypeTab>().Single(tab => tab.Type == type);

    public IEnumerable<EquipSlotCtrl> BagPieces => Showing<EquipSlotCtrl>(Find("BagUI/EquipPanel"));

    /// <summary>The button under the candidate of an open comparison: wear, buy or choose.</summary>
    public Button ComparisonButton => Showing<Button>(View<EquipDesUI>().Node).Single();

    /// <summary>Opens the comparison of a spare piece with the worn one.</summary>
    public void ComparePiece(string code)
    {
        OpenBag(BagPanel.Equip);
        Click(EquipTab(FactoryManager.GetEquipmentCard(code)!.EquipmentType).Node);
        Click(BagPieces.Single(entry => entry.CurrentEquipCode == code).Node);
        Step();
    }

    public void WearFromBag(string code)
    {
        ComparePiece(code);
        Run(Input.DoubleClickTime);
        Click(ComparisonButton.Node);
    }

    /// <summary>Scrolls an entry into view and starts to drag it, straight up so that its list does not take the drag.</summary>
    public void Lift(Node entry)
    {
        WheelIntoView(entry);
        Press(entry);
        MoveTo(Input.PointerPosition + new Vector2(0, 20));
    }

    public void DropAt(Vector2 point)
    {
        GlideTo(point);
        Release();
    }

    private void WheelIntoView(Node entry)
    {
        if (entry.Parent?.Parent is not { Clip: true } window)
        {
            return;
        }

        RunUntil(() =>
        {
            var offset = PointOf(entry).X - PointOf(window).X;
            if (MathF.Abs(offset) <= (window.Size.X - entry.Size.X) / 2 + 1)
            {
                return true;
            }

            MoveTo(window);
            TurnWheel(-MathF.Sign(offset) * Math.Clamp(MathF.Abs(offset) / 300, 1, 20));
            Run(1);
            return false;
        });
    }
}
