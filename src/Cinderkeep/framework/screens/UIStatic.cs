/*
 * Lists screen names as constants for the UIManager methods that take a string, such as ShowView,
 * HideView and DestoryView. The generic methods build the same key from the class name, so both
 * ways reach the same instance only while constant and class name agree to the letter. The
 * compiler does not check this: after a rename, ShowView logs an error and returns null if no
 * template has the name, while HideView and DestoryView do nothing.
 */
namespace Cinderkeep;

/// <summary>The view names: each is a screen's class, its template and its key in the screen manager.</summary>
public static class UIStatic
{
    public const string AttackEffectUI = "AttackEffectUI";
    public const string BagCardDesUI = "BagCardDesUI";
    public const string BagUI = "BagUI";
    public const string BaseCardUnlockUI = "BaseCardUnlockUI";
    public const string BattleUI = "BattleUI";
    public const string BubbleTalkUI = "BubbleTalkUI";
    public const string CardShopUI = "CardShopUI";
    public const string CastHintUI = "CastHintUI";
    public const string CharacterInfoUI = "CharacterInfoUI";
    public const string CheatUI = "CheatUI";
    public const string ChooseCardUI = "ChooseCardUI";
    public const string ChooseEquipUI = "ChooseEquipUI";
    public const string ChooseSkillUI = "ChooseSkillUI";
    public const string EnemyMeanHintUI = "EnemyMeanHintUI";
    public const string EquipDesUI = "EquipDesUI";
    public const string EquipedMessageHintUI = "EquipedMessageHintUI";
    public const string EventResultUI = "EventResultUI";
    public const string FlowingTextUI = "FlowingTextUI";
    public const string GamblingUI = "GamblingUI";
    public const string GameEventUI = "GameEventUI";
    public const string GameHintUI = "GameHintUI";
    public const string GameMenuUI = "GameMenuUI";
    /// <summary>
    /// Showing this screen starts the timed opening, which ends by switching to the menu scene.
    /// </summary>
    public const string GameOpenUI = "GameOpenUI";
    public const string GameReportUI = "GameReportUI";
    public const string GameSummaryUI = "GameSummaryUI";
    public const string GuideHintUI = "GuideHintUI";
    public const string LevelUpChooseSkillUI = "LevelUpChooseSkillUI";
    /// <summary>
    /// Show&lt;MaskUI&gt;() looks up typeof(MaskUI).Name, which is this same string.
    /// </summary>
    public const string MaskUI = "MaskUI";
    public const string MessageHintUI = "MessageHintUI";
    public const string MissionUI = "MissionUI";
    public const string PlayerCardHeapUI = "PlayerCardHeapUI";
    public const string PlayerDetailInfoUI = "PlayerDetailInfoUI";
    public const string PlayerEquipEffectHintUI = "PlayerEquipEffectHintUI";
    public const string RoomSwitchUI = "RoomSwitchUI";
    public const string RoomUI = "RoomUI";
    public const string ScreenEffectDefaultLayerUI = "ScreenEffectDefaultLayerUI";
    public const string ScreenEffectUI = "ScreenEffectUI";
    /// <summary>
    /// Hiding this screen by name does not write the settings file; its close button does.
    /// </summary>
    public const string SettingUI = "SettingUI";
    public const string ShopUI = "ShopUI";
    public const string SkillDescriptionUI = "SkillDescriptionUI";
    public const string SpoilsUI = "SpoilsUI";
    public const string StartNewGuideUI = "StartNewGuideUI";
    public const string SwitchRoundUI = "SwitchRoundUI";
    /// <summary>
    /// Showing it by name sets no message or buttons, so a call to one of its hint methods must
    /// follow.
    /// </summary>
    public const string SystemHintUI = "SystemHintUI";
    public const string TrainUI = "TrainUI";
}
