namespace Cinderkeep;

/// <summary>Picks some codes of a list. There is no un-picking: a pick beyond the limit drops the oldest.</summary>
public abstract class ChoiceScreen<TEntry>(string entryTemplate, string confirmButton) : UIView where TEntry : ChoiceEntry
{
    private readonly Pool<TEntry> entries = ResourceManager.PoolOf<TEntry>(entryTemplate);
    private readonly List<ChoiceEntry> picks = [];
    private string baseTitle = "";
    private int limit;
    private bool isMustEqualLimit;
    private Action<List<string>>? callback;

    public override string UILayerName => UIManager.UITipsLayer;

    public IReadOnlyList<TEntry> Entries => entries.Taken;

    public override void OnSpawnUI() => OnClick(confirmButton, Confirm);

    public override void HideView()
    {
        Node.Active = false;
        entries.ReturnAll();
        callback = null;
    }

    protected void Offer(string title, IEnumerable<string> codes, int amount, bool isExact, Action<List<string>>? onConfirm)
    {
        (baseTitle, limit, isMustEqualLimit, callback) = (title, amount, isExact, onConfirm);
        picks.Clear();
        entries.ReturnAll();
        WriteTitle();
        foreach (var code in codes)
        {
            entries.Take(RootOf(code)).Load(code, Pick);
        }
    }

    /// <summary>Where the entry of a code goes.</summary>
    protected virtual Node RootOf(string code) => Child("Bg/Mask/Root");

    private void Pick(ChoiceEntry entry)
    {
        if (picks.Contains(entry))
        {
            return;
        }

        if (picks.Count == limit)
        {
            picks[0].SetHighlightActive(false);
            picks.RemoveAt(0);
        }

        picks.Add(entry);
        entry.SetHighlightActive(true);
        WriteTitle();
    }

    private void WriteTitle() => Child<Text>("Title").Value = $"{baseTitle}（{picks.Count}/{limit}）";

    private void Confirm()
    {
        if (!isMustEqualLimit || picks.Count == limit)
        {
            callback?.Invoke(picks.ConvertAll(entry => entry.Code));
            Close();
        }
    }
}

/// <summary>An entry of a choice. A click opens its description, whose button picks it.</summary>
public abstract class ChoiceEntry(string highlight) : Component, IClickHandler
{
    private Action<ChoiceEntry> pick = null!;

    public string Code { get; private set; } = "";

    public void Load(string code, Action<ChoiceEntry> onPick)
    {
        Code = code;
        pick = onPick;
        ShowContent();
        SetHighlightActive(false);
    }

    public void SetHighlightActive(bool isActive) => Child(highlight).Active = isActive;

    public void OnPointerClick(PointerEvent pointer) => Describe("Choose".LocalizeText(), () => pick(this));

    protected abstract void ShowContent();

    protected abstract void Describe(string btnName, Action choose);
}
