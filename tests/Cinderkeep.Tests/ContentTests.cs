/*
 * Loads the game's assets and data tables and checks that the names they hold lead somewhere. The
 * tests gather file names from AssetStore, rows from DataManager or literals from the source code,
 * and hand them to Assert.All, which goes through the whole list and reports the failures
 * together. FollowReferences reads the text members of a component, row or effect step by
 * reflection, and Exists picks the look-up from the member's name.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Cinderkeep.Tests;

/// <summary>
/// A missing asset is mostly silent in play, so these load everything and follow every reference.
/// The game under test fails them, when it is disposed, if any look-up missed.
/// </summary>
public sealed partial class ContentTests : IDisposable
{
    private readonly TestGame game = TestGame.AtMenu();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The folders of one row are pooled, so a file in UI may not share its name with one in
    /// Prefabs.
    /// </summary>
    [Theory]
    [InlineData("Sprites")]
    [InlineData("UI", "Prefabs")]
    [InlineData("EffectConfigScriObj")]
    [InlineData("Sounds", "BGM")]
    public void NamesAreUniqueWithinACache(params string[] folders) =>
        Assert.DoesNotContain(
            folders.SelectMany(AssetStore.Files).CountBy(file => Path.GetFileName(file)), name => name.Value > 1);

    [Fact]
    public void EveryPictureAndFigureCanBeRead()
    {
        Assert.All(SpriteSheets.SpriteFiles, file => Sprite.Load(Path.GetFileNameWithoutExtension(file))!.Prepare());
        Assert.All(NamesIn("Figures"), name => Skeleton.Load(name)!.Prepare());
        Assert.All(NamesIn("Materials"), name => Assert.NotNull(Material.Load(name)));
    }

    /// <summary>
    /// The name of each public field of UIStatic, not its value, is the template to load.
    /// UIViewName is compared only after OnSpawnUI has run.
    /// </summary>
    [Fact]
    public void EveryViewNameHasItsScreen() => Assert.All(typeof(UIStatic).GetFields(), name =>
    {
        var view = Template.Load(name.Name, "UI")!.Instantiate(null).Get<UIView>();
        view.OnSpawnUI();
        Assert.Equal(name.Name, view.UIViewName);
    });

    [Fact]
    public void EveryTemplateBuildsAndWhatItNamesExists()
    {
        var files = AssetStore.Files("UI").Concat(AssetStore.Files("Prefabs")).Where(file => file != "UI/Styles.xml").ToList();
        var attributes = files.SelectMany(file => AssetStore.ReadXml(file).DescendantsAndSelf().Attributes()).ToList();
        // Takes attributes whose names end in Key, Keys or ConfigName. A value may list several
        // names: "A, B," gives A and B, since blanks are trimmed and empty entries dropped.
        Assert.All(attributes.Where(attribute => Regex.IsMatch(attribute.Name.LocalName, "(Keys?|ConfigName)$")), attribute =>
            Assert.All(attribute.Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries), name =>
                Assert.True(Exists(attribute, attribute.Name.LocalName, name))));

        // A template that others include may refer to their nodes, so it is built through them.
        var included = attributes.Where(attribute => attribute.Name == "template").Select(attribute => attribute.Value);
        var shelf = new Node("Shelf") { Active = false };
        Assert.All(files.ExceptBy(included, Path.GetFileNameWithoutExtension), file =>
        {
            var template = Template.Load(Path.GetFileNameWithoutExtension(file), file.Split('/')[0])!;
            Assert.All(template.Instantiate(shelf).Descendants<Component>(), FollowReferences);
        });
    }

    [Fact]
    public void EveryTableRowNamesWhatExists()
    {
        var data = DataManager.Instance;
        object[] rows =
        [
            .. data.GetAllUsualCardDatas().Values, .. data.GetAllSkillCardDatas().Values,
            .. data.GetAllEquipmentCardDatas().Values,
            .. data.GetAllEnemyAttrs().Values, .. data.AllEnemyHeapDatas.Values,
        ];
        Assert.All(rows, FollowReferences);
        Assert.All(data.GetAllUsualCardDatas().Keys, code => Assert.NotNull(FactoryManager.GetUsualCard(code)));
        Assert.All(data.GetAllSkillCardDatas().Keys, code => Assert.NotNull(FactoryManager.GetSkillCard(code)));
        Assert.All(data.GetAllEquipmentCardDatas().Keys, code => Assert.NotNull(FactoryManager.GetEquipmentCard(code)));
        Assert.All(
            data.GetAllEnemyAttrs().Keys.Concat(data.AllEnemyHeapDatas.Values.SelectMany(group => group.MonsterInfo)),
            code => Assert.NotNull(Template.Load(code, "Prefabs/Monster")));
    }

    [Fact]
    public void EveryEffectAssetNamesEffectsThatExist() =>
        Assert.All(
            NamesIn(ResourceManager.EffectConfigPath).SelectMany(name => BaseEffectConfig.Load(name)!.allStep), FollowReferences);

    [Fact]
    public void EveryTextIsUniqueAndWellFormed()
    {
        // The raw list is counted because a dictionary could not show a repeated key. Upper case
        // is used as in Exists, so abc and ABC are one key.
        var table = JsonSerializer.Deserialize<LocalizationData>(File.ReadAllText(AssetStore.FullPath("QV_CN.Json")))!;
        Assert.DoesNotContain(table.items.CountBy(item => item.key.ToUpperInvariant()), key => key.Value > 1);
        // Six null arguments turn {0} to {5} into nothing, while {6} makes Format throw. A
        // bracket, brace or dollar sign still there after Strip fails the text.
        Assert.All(LocalizationManager.Instance.AllTexts, text =>
            Assert.DoesNotMatch("[<>{}$]", RichText.Strip(string.Format(text.Value, new object[6]))));
    }

    [Fact]
    public void EveryTextAndSoundThatTheCodeSpellsOutExists()
    {
        var files = Directory.EnumerateFiles(Repository.PathOf("src/Cinderkeep"), "*.cs", SearchOption.AllDirectories);
        var code = string.Concat(files.Select(File.ReadAllText));
        // The result is not asserted here: a missing key is a missed look-up, which the game
        // reports on disposal.
        Assert.All(TextLiteral().Matches(code), use => use.Groups[1].Value.LocalizeText());
        Assert.All(SoundLiteral().Matches(code), use => Assert.NotNull(ResourceManager.Instance.LoadSound(use.Groups[1].Value)));
    }

    private static IEnumerable<string> NamesIn(string folder) =>
        AssetStore.Files(folder).Where(file => file.EndsWith(".xml")).Select(file => Path.GetFileNameWithoutExtension(file));

    /// <summary>What a settable text member refers to is told by its name.</summary>
    private static void FollowReferences(object holder)
    {
        foreach (var member in holder.GetType().GetMembers())
        {
            // A property needs both a getter and a setter, which leaves out names that are only
            // computed.
            var value = member switch
            {
                FieldInfo field when IsText(field.FieldType) => field.GetValue(holder),
                PropertyInfo { CanRead: true, CanWrite: true } property when IsText(property.PropertyType) =>
                    property.GetValue(holder),
                _ => null,
            };
            // One string becomes a list of one. Null turns into an empty string and is dropped, so
            // an unset member refers to nothing.
            foreach (var name in (value as string[] ?? [value as string ?? ""]).Where(name => name != ""))
            {
                Assert.True(
                    Exists(holder, member.Name, name), $"{member.Name} of {(holder as Component)?.Node ?? holder}: {name}");
            }
        }

        static bool IsText(Type type) => type == typeof(string) || type == typeof(string[]);
    }

    private static bool Exists(object holder, string member, string name)
    {
        // Null for a table row or an XML attribute, and for a component with no figure below its
        // node. Animation names then pass unchecked, while an event or skin name fails with an
        // exception.
        var skeleton = (holder as Component)?.Node.Descendants<Figure>().FirstOrDefault()?.Skeleton;
        // The first pattern that fits the end of the member's name decides: AttackSoundName2 would
        // be looked up as a sound. A name that fits none passes.
        return member switch
        {
            _ when Is("Key|Keys|Kyes|DesKey.*") => LocalizationManager.Instance.AllTexts.ContainsKey(name.ToUpperInvariant()),
            _ when Is("Config(Sup)?Name") => BaseEffectConfig.Load(name) is not null,
            _ when Is("IllustrationName|ImageName|HeapBg") => Sprite.Load(name) is not null,
            _ when Is("SoundName2?") => ResourceManager.Instance.LoadSound(name) is not null,
            _ when Is("VfxName") => Template.Load(name, ResourceManager.VfxPath) is not null,
            _ when Is("AnimName|IdleAnim|Loops|PlaysOnce") => skeleton?.Clips.ContainsKey(name) ?? true,
            _ when Is("EventName") => skeleton!.Clips.Values.Any(clip => clip.Events.Any(keyEvent => keyEvent.Name == name)),
            _ when Is("Skin") => skeleton!.Skins.Contains(name),
            _ => true,
        };

        bool Is(string ending) => Regex.IsMatch(member, $"({ending})$", RegexOptions.IgnoreCase);
    }

    /// <summary>
    /// Finds a literal of word characters, ? or + on which LocalizeText is called directly. One
    /// that follows "+ " is skipped, as it may be the tail of a longer key.
    /// </summary>
    [GeneratedRegex("""(?<!\+ )"([\w?+]+)"\.LocalizeText\(""")]
    private static partial Regex TextLiteral();

    /// <summary>
    /// The literal must be the whole first argument, followed by a comma or a closing bracket, so
    /// PlaySound("A" + n) is not matched.
    /// </summary>
    [GeneratedRegex("""Play(?:er)?Sound\w*\("([^"]+)"[,)]""")]
    private static partial Regex SoundLiteral();
}
