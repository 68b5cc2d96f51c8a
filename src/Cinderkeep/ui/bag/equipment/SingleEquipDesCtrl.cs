namespace Cinderkeep;

/// <summary>The description card of one piece: what it does, its set as far as it is worn, and an optional button.</summary>
public sealed class SingleEquipDesCtrl : Component
{
    private const float ReachedOutline = 2;

    private Action? functionAction;

    public void LoadEquip(
        string equipCode,
        bool isEquiped,
        Action<IReadOnlyDictionary<string, string>?>? addKeysAction,
        string? btnName,
        Action? functionAction,
        bool isInteractive)
    {
        if (functionAction is not null && !string.IsNullOrEmpty(btnName))
        {
            this.functionAction = functionAction;
            Child("FunctionButton").Active = true;
            Child<Text>("FunctionButton/Button/FunctionName").Value = btnName;
            Child<Button>("FunctionButton/Button").Interactable = isInteractive;
        }

        LoadEquip(equipCode, isEquiped, addKeysAction);
    }

    /// <summary>Fills the card, and hands the keywords of the piece and then of its set to whoever shows them.</summary>
    public void LoadEquip(string equipCode, bool isEquiped, Action<IReadOnlyDictionary<string, string>?>? addKeysAction)
    {
        if (FactoryManager.GetEquipmentCard(equipCode) is not { } piece)
        {
            return;
        }

        Child<Text>("TitleRoot/EquipType").Value = $"{piece.EquipmentType}".LocalizeText();
        Child<Text>("TitleRoot/EquipName").Value = piece.CardName;
        Child<Image>("TitleRoot/EquipIcon").Sprite = piece.Picture;
        Child<Text>("Content").Value = piece.CardNormalDes;
        Child("EquipedHint").Active = isEquiped;
        addKeysAction?.Invoke(piece.GetKeyDescription());

        var hasSuit = piece.SuitType != SuitType.None;
        Child("Line").Active = Child("SuitList").Active = Child("SuitInfoList").Active = hasSuit;
        if (hasSuit)
        {
            addKeysAction?.Invoke(SuitHandler.AllSuitKeys[piece.SuitType]);
            LoadSuit(piece.SuitType);
        }

        Layout.Rebuild(Node);
    }

    protected override void OnCreate() => Child<Button>("FunctionButton/Button").Clicked += OnClickFucntionBtn;

    protected override void OnDisable()
    {
        Child("FunctionButton").Active = false;
        functionAction = null;
    }

    private void LoadSuit(SuitType suit)
    {
        var worn = Current.Player.PlayerEquipment.SuitHandler.GetContainSuits(suit) ?? new HashSet<string>();
        Child<Text>("Line/EquipEffectTitle").Value = $"{suit}_Name".LocalizeText();

        FillRows("SuitList", SuitHandler.AllSuits[suit], (row, member, _) =>
        {
            var name = DataManager.Instance.GetEquipmentCardAttr(member)?.NameKey.LocalizeText() ?? member;
            Write(row.Child<Text>("Name"), name, worn.Contains(member), SuitHandler.LackColor);
        });
        FillRows("SuitInfoList", SuitHandler.AllSuitNeedAmount[suit], (row, needed, tier) =>
        {
            var bonus = SuitHandler.AllSuitContentKeys[suit][tier].LocalizeText();
            Write(row.Child<Text>("Amount"), needed + "Piece".LocalizeText(), worn.Count >= needed, SuitHandler.LackColor);
            Write(row.Child<Text>("Content"), bonus, worn.Count >= needed, SuitHandler.LackColor_White);
        });
    }

    /// <summary>Fills one of a list's fixed rows for each item, and hides the rest.</summary>
    private void FillRows<T>(string list, T[] items, Action<Node, T, int> fill)
    {
        foreach (var (index, row) in Child(list).Children.Index())
        {
            row.Active = index < items.Length;
            if (row.Active)
            {
                fill(row, items[index], index);
            }
        }
    }

    private static void Write(Text text, string value, bool isReached, Color lackColor)
    {
        text.Value = value;
        text.Color = isReached ? SuitHandler.ContainColor : lackColor;
        text.Outline = isReached ? ReachedOutline : 0;
    }

    private void OnClickFucntionBtn()
    {
        functionAction?.Invoke();
        UIManager.Hide<EquipDesUI>();
    }
}
