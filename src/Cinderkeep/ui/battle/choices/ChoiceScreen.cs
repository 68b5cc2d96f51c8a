/*
 * Runs a dialog in which the player picks some of the entries offered. Offer stores the terms and
 * fills the screen with one pooled entry per code, entries come back through Pick, and the confirm
 * button hands the picked codes to the callback. OnSpawnUI must have run before Offer, which
 * writes to the title text found there.
 */
namespace Cinderkeep;

/// <summary>Picks some codes of a list. There is no un-picking: a pick beyond the limit drops the oldest.</summary>
public abstract class ChoiceScreen<TEntry>(string entryTemplate, string confirmButton) : UIView where TEntry : ChoiceEntry
{
    protected readonly Pool<TEntry> entries = ResourceManager.PoolOf<TEntry>(entryTemplate);
    /// <summary>
    /// Oldest pick first; both the dropping of picks and the order of the confirmed codes rest on
    /// this.
    /// </summary>
    private readonly List<TEntry> chooseList = [];
    private Text titleText = null!;
    private string baseTitleStr = "";
    private int maxChooseAmount;
    private bool isMustEqualLimit;
    private Action<List<string>>? callback;

    public override string UILayerName => UIManager.UITipsLayer;

    public IReadOnlyList<TEntry> Entries => entries.Taken;

    public override void OnSpawnUI()
    {
        titleText = Child<Text>("Title");
        OnClick(confirmButton, OnClickComfirm);
    }

    public override void HideView()
    {
        base.HideView();
        entries.ReturnAll();
        callback = null;
    }

    protected void Offer(string title, IEnumerable<string> codes, int amount, bool isExact, Action<List<string>>? onConfirm)
    {
        (baseTitleStr, maxChooseAmount, isMustEqualLimit, callback) = (title, amount, isExact, onConfirm);
        // The picks refer to pooled entries, which are about to be reused for other codes.
        chooseList.Clear();
        entries.ReturnAll();
        UpdateTitle();
        foreach (var code in codes)
        {
            Load(GetEntry(code), code);
        }
    }

    /// <summary>A blank entry, in the place where the code belongs.</summary>
    protected virtual TEntry GetEntry(string code) => entries.Take(Child("Bg/Mask/Root"));

    protected abstract void Load(TEntry entry, string code);

    /// <summary>
    /// With a limit of 2, picking A, B and then C takes the highlight from A and leaves B and C.
    /// Picking C again changes nothing.
    /// </summary>
    protected void Pick(TEntry entry)
    {
        if (chooseList.Contains(entry))
        {
            return;
        }

        if (chooseList.Count == maxChooseAmount)
        {
            chooseList[0].SetHighlightActive(false);
            chooseList.RemoveAt(0);
        }

        chooseList.Add(entry);
        entry.SetHighlightActive(true);
        UpdateTitle();
    }

    private void UpdateTitle() => titleText.Value = $"{baseTitleStr}（{chooseList.Count}/{maxChooseAmount}）";

    private void OnClickComfirm()
    {
        // Without the exact rule any number of picks will do, even none. With it, a click made too
        // early is ignored and the screen stays open.
        if (!isMustEqualLimit || chooseList.Count == maxChooseAmount)
        {
            // Comes before closing because HideView clears the callback and returns the entries.
            // ConvertAll builds a new list, so clearing the picks later does not touch what the
            // callback received.
            callback?.Invoke(chooseList.ConvertAll(entry => entry.Code));
            Close();
        }
    }
}

/// <summary>An entry of a choice. A click opens its description, whose button picks it.</summary>
public abstract class ChoiceEntry(string highlight) : Component, IClickHandler
{
    private Node highlightImg = null!;

    public string Code { get; protected set; } = "";

    protected static string ChooseCaption => "Choose".LocalizeText();

    public void SetHighlightActive(bool isActive) => highlightImg.Active = isActive;

    public abstract void OnPointerClick(PointerEvent pointer);

    protected override void OnCreate() => highlightImg = Child(highlight);
}
