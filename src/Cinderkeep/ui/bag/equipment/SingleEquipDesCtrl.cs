/*
 * Fills the card for one piece of equipment from the factory's data. OnCreate looks up the child
 * nodes once, and each LoadEquip call writes into them. The longer overload sets up the button and
 * then calls the shorter one, which does the filling and goes on to LoadSuit when the piece
 * belongs to a set. LoadSuit fills the member rows and the bonus rows through FillRows and Write,
 * colouring them by what the player wears now. The button and its action last until OnDisable
 * clears them.
 */
namespace Cinderkeep;

/// <summary>The description card of one piece: what it does, its set as far as it is worn, and an optional button.</summary>
public sealed class SingleEquipDesCtrl : Component
{
    private Image equipIconImg = null!;
    private Text equipNameText = null!;
    private Text equipTypeText = null!;
    private Text contentText = null!;
    private Node equipedHintObject = null!;
    private Node lineObject = null!;
    private Text suitNameText = null!;
    private Node suitListRoot = null!;
    private Text[] allSuitNames = [];
    private Node suitInfoListRoot = null!;
    private Text[] allSuitAmountTexts = [];
    private Text[] allSuitContentTexts = [];
    private Node functionBtnRootObj = null!;
    private Button functionBtn = null!;
    private Text functionBtnNameText = null!;
    /// <summary>
    /// Read at the moment of the click, so a new action replaces the old one without another
    /// subscription to the button.
    /// </summary>
    private Action? functionAction;

    /// <summary>
    /// Read from the node on each use, while the text arrays are built once in OnCreate. Row i and
    /// text i match only as long as no row is added, removed or reordered afterwards.
    /// </summary>
    private IReadOnlyList<Node> allSuitNameObjs => suitListRoot.Children;

    private IReadOnlyList<Node> allSuitInfoObjs => suitInfoListRoot.Children;

    public void LoadEquip(
        string equipCode,
        bool isEquiped,
        Action<IReadOnlyDictionary<string, string>?>? addKeysAction,
        string? btnName,
        Action? functionAction,
        bool isInteractive)
    {
        // Both an action and a name are required. With either missing, the button keeps the state
        // it had, which after OnDisable is hidden and without an action.
        if (functionAction is not null && !string.IsNullOrEmpty(btnName))
        {
            this.functionAction = functionAction;
            functionBtnRootObj.Active = true;
            functionBtnNameText.Value = btnName;
            functionBtn.Interactable = isInteractive;
        }

        LoadEquip(equipCode, isEquiped, addKeysAction);
    }

    /// <summary>Fills the card, and hands the keywords of the piece and then of its set to whoever shows them.</summary>
    public void LoadEquip(string equipCode, bool isEquiped, Action<IReadOnlyDictionary<string, string>?>? addKeysAction)
    {
        // An unknown code ends the call before anything is written, so the texts, the picture and
        // the set rows stay as they were and no keywords are handed out.
        if (FactoryManager.GetEquipmentCard(equipCode) is not { } piece)
        {
            return;
        }

        // The enum member's own name is the localization key, so renaming a member of
        // EquipmentType also changes which text is looked up.
        equipTypeText.Value = $"{piece.EquipmentType}".LocalizeText();
        equipNameText.Value = piece.CardName;
        equipIconImg.Sprite = piece.Picture;
        contentText.Value = piece.CardNormalDes;
        equipedHintObject.Active = isEquiped;
        addKeysAction?.Invoke(piece.GetKeyDescription());

        var hasSuit = piece.SuitType != SuitType.None;
        // The line, the member list and the bonus list are switched together. LoadSuit runs only
        // for a real set, so a piece without one leaves stale rows behind, but under hidden roots.
        lineObject.Active = suitListRoot.Active = suitInfoListRoot.Active = hasSuit;
        if (hasSuit)
        {
            addKeysAction?.Invoke(SuitHandler.AllSuitKeys[piece.SuitType]);
            LoadSuit(piece.SuitType);
        }

        // Comes last because the texts and the number of visible rows decide the size of the card.
        Layout.Rebuild(Node);
    }

    protected override void OnCreate()
    {
        equipIconImg = Child<Image>("TitleRoot/EquipIcon");
        equipNameText = Child<Text>("TitleRoot/EquipName");
        equipTypeText = Child<Text>("TitleRoot/EquipType");
        contentText = Child<Text>("Content");
        equipedHintObject = Child("EquipedHint");

        lineObject = Child("Line");
        suitNameText = Child<Text>("Line/EquipEffectTitle");
        suitListRoot = Child("SuitList");
        allSuitNames = [.. allSuitNameObjs.Select(row => row.Child<Text>("Name"))];
        suitInfoListRoot = Child("SuitInfoList");
        allSuitAmountTexts = [.. allSuitInfoObjs.Select(row => row.Child<Text>("Amount"))];
        allSuitContentTexts = [.. allSuitInfoObjs.Select(row => row.Child<Text>("Content"))];

        functionBtnRootObj = Child("FunctionButton");
        functionBtnNameText = Child<Text>("FunctionButton/Button/FunctionName");
        functionBtn = Child<Button>("FunctionButton/Button");
        functionBtn.Clicked += OnClickFucntionBtn;
    }

    protected override void OnDisable()
    {
        // The short LoadEquip never touches the button, so without this reset a card shown later
        // without one would still offer the previous action.
        functionBtnRootObj.Active = false;
        functionAction = null;
    }

    private void LoadSuit(SuitType suit)
    {
        // A null answer is taken as nothing worn, so every member and tier is then drawn as
        // lacking, unless a tier needs 0 pieces.
        var worn = Current.Player.PlayerEquipment.SuitHandler.GetContainSuits(suit) ?? new HashSet<string>();
        suitNameText.Value = $"{suit}_Name".LocalizeText();

        FillRows(allSuitNameObjs, SuitHandler.AllSuits[suit], (member, row) =>
        {
            // A member without equipment data is listed under its raw code instead of failing.
            var name = DataManager.Instance.GetEquipmentCardAttr(member)?.NameKey.LocalizeText() ?? member;
            Write(allSuitNames[row], name, worn.Contains(member), SuitHandler.LackColor);
        });
        FillRows(allSuitInfoObjs, SuitHandler.AllSuitNeedAmount[suit], (needed, tier) =>
        {
            // The bonus keys are indexed by tier, so a set needs at least as many keys as needed
            // amounts that get a row.
            var bonus = SuitHandler.AllSuitContentKeys[suit][tier].LocalizeText();
            // A tier is reached by count, whichever members are worn. If the amounts were 2 and 4
            // and the player wore 3, tier 0 would be drawn as reached and tier 1 as lacking.
            Write(allSuitAmountTexts[tier], needed + "Piece".LocalizeText(), worn.Count >= needed, SuitHandler.LackColor);
            Write(allSuitContentTexts[tier], bonus, worn.Count >= needed, SuitHandler.LackColor_White);
        });
    }

    /// <summary>Fills one of a list's fixed rows for each item, and hides the rest.</summary>
    private static void FillRows<T>(IReadOnlyList<Node> rows, T[] items, Action<T, int> fill)
    {
        foreach (var (index, row) in rows.Index())
        {
            // With 5 rows and 3 items, rows 0 to 2 are filled and rows 3 and 4 are hidden. Items
            // beyond the last row are not shown, so the longest list sets how many rows are
            // needed.
            row.Active = index < items.Length;
            if (row.Active)
            {
                fill(items[index], index);
            }
        }
    }

    /// <summary>What is reached is written in white, so its row gets a dark plate.</summary>
    private static void Write(Text text, string value, bool isReached, Color lackColor)
    {
        text.Value = value;
        text.Color = isReached ? SuitHandler.ContainColor : lackColor;
        // The plate is a sibling of the text. In a bonus row the amount and the content share one
        // plate, and both calls pass the same condition, so the second changes nothing.
        text.Node.Parent!.Child("Plate").Active = isReached;
    }

    private void OnClickFucntionBtn()
    {
        // The action runs first, and the popup is hidden after it returns. Without an action the
        // click only hides the popup.
        functionAction?.Invoke();
        UIManager.Hide<EquipDesUI>();
    }
}
