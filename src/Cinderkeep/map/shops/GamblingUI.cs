namespace Cinderkeep;

/// <summary>The fortune-teller's table.</summary>
public sealed class GamblingUI : UIView
{
    public override string UILayerName => UIManager.UINormalLayer;

    public void ShowCoinGambling(BaseGameEvent gameEvent) => Close();

    public void ShowHealthGambling(BaseGameEvent gameEvent) => Close();
}
