/*
 * Fills a pop-up sheet from the current player each time it is shown. OnSpawnUI finds the nodes
 * once; ShowView then loads the numbers, texts and skill icons and plays the opening animation. It
 * registers for no events, so a change made while it is open does not appear until the next
 * opening. HideView returns the skill icons to their pool.
 */
namespace Cinderkeep;

/// <summary>The sheet opened during a battle: a snapshot of the knight's equipment, numbers and skills.</summary>
public sealed class PlayerDetailInfoUI : UIView
{
    private const float PopTime = 0.2f;

    private readonly Pool<PlayerInfoSkillIconCtrl> allSkillIconPools =
        ResourceManager.PoolOf<PlayerInfoSkillIconCtrl>("PlayerInfoSkillIcon");

    private Node bgTrans = null!;
    private KnightSheet sheet = null!;
    private Text playerOccupationDesText = null!;
    private Text playerOccupationSpecificDesText = null!;
    private Node skillRoot = null!;

    public override string UILayerName => UIManager.UINormalLayer;

    public override void OnSpawnUI()
    {
        bgTrans = Child("Mask/Bg");
        sheet = bgTrans.Get<KnightSheet>();
        playerOccupationDesText = bgTrans.Child<Text>("IntroductionBg/PlayerOccupationDes");
        playerOccupationSpecificDesText = bgTrans.Child<Text>("IntroductionBg/PlayerOccupationSpecificDes");
        skillRoot = bgTrans.Child("SkillRoot");
        OnClick("Mask/Bg/CloseBtn", OnClickCloseBtn);
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        ShowPlayerInfo(Current.Player);
        // Stops a tween left from an earlier opening, which would otherwise compete with the
        // scaling from 0 to 1.
        bgTrans.KillTweens();
        bgTrans.SetScale(0);
        bgTrans.ScaleTo(1, PopTime);
    }

    public override void HideView()
    {
        base.HideView();
        // Without this, the next opening would add its icons to the ones already under the root.
        RecycleAllSkillIcon();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Player Detail Info UI...");

    private void ShowPlayerInfo(Player player)
    {
        AudioManager.Instance.PlaySound(SoundStatic.EquipPanelSoundName);
        sheet.Load(player, player.PlayerAttr.Block, player.PlayerAttr.Armor);
        // The occupation's name forms the start of both text keys, so each occupation needs an
        // entry ending in _Des and one in _SpecificDes.
        playerOccupationDesText.Value = $"{player.PlayerOccupation}_Des".LocalizeText();
        playerOccupationSpecificDesText.Value = $"{player.PlayerOccupation}_SpecificDes".LocalizeText();
        LoadSkill(player);
    }

    /// <summary>
    /// Takes one icon for each entry in list order, so a code listed twice appears twice.
    /// </summary>
    private void LoadSkill(Player player) =>
        player.PlayerBattleInfo.CurrentSkillList.ForEach(code => GetSkilllICon().LoadSkill(code));

    private PlayerInfoSkillIconCtrl GetSkilllICon() => allSkillIconPools.Take(skillRoot);

    private void RecycleAllSkillIcon() => allSkillIconPools.ReturnAll();

    private void OnClickCloseBtn()
    {
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        Close();
    }
}
