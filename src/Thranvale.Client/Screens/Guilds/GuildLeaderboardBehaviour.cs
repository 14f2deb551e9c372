using Thranvale.Client.Battle;
using Thranvale.Engine.UI;
using static BrinServer.GuildData;

namespace Thranvale.Client.Screens;

/// <summary>
/// An event's milestones from the highest down, each with its chest and the members who reached it, and last those
/// who reached none. A chest stays at the top of the view while its members scroll under it. There is a chest for
/// every milestone, however many the event has.
/// </summary>
public sealed class GuildLeaderboardBehaviour : Component
{
    public RewardBundleBehaviour RewardPanel = null!;
    public ScrollView ScrollView = null!;
    public Widget Buckets = null!;
    public Label Title = null!;
    public Widget[] ChestHolders = [];
    public Widget[] RankingsHolders = [];
    public OrderedDictionary<long, RewardBundle> Rewards = [];
    public Widget? UserObject;

    /// <summary>Builds a milestone's section: its chest, with a label named "Requirement", and the holder of its rows.</summary>
    public Func<int, (Widget Section, Widget Chest, Widget Rankings)> MilestoneTemplate = null!;

    /// <summary>Builds the section of those below every milestone.</summary>
    public Func<(Widget Section, Widget Rankings)> RestTemplate = null!;

    /// <summary>Builds a row, and hands back its portrait.</summary>
    public Func<bool, (Widget Row, CharacterAvatarBehaviour Avatar)> RowTemplate = null!;

    private static string OwnId => StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId ?? "";

    protected override void OnEnable() => ScrollView.Scrolled += OnScroll;

    protected override void OnDisable() => ScrollView.Scrolled -= OnScroll;

    public void Init(
        OrderedDictionary<long, RewardBundle> rewards,
        string[] requirementsText,
        List<GuildMember>[] rankings,
        List<string>[] displayedScores
    ) => Fill(rewards, requirementsText, rankings.Length, (k, holder) =>
        {
            for (var j = 0; j < rankings[k].Count; j++)
            {
                var member = rankings[k][j];
                (member.Character ??= new ArenaCharacter()).PublicDets = member.Details;
                var rank = member.Rank.ToString();
                AddRow(holder, member.Character, member.Details, rank, Score(displayedScores, k, j), ally: true);
            }
        });

    /// <summary>The same for the two sides of a war; the flag is true for the player's side.</summary>
    public void GuildDominionInit(
        OrderedDictionary<long, RewardBundle> rewards,
        string[] requirementsText,
        List<(ArenaCharacter Character, bool Ally)>[] rankings,
        List<string>[] displayedScores
    ) => Fill(rewards, requirementsText, rankings.Length, (k, holder) =>
        {
            for (var j = 0; j < rankings[k].Count; j++)
            {
                var (character, ally) = rankings[k][j];
                AddRow(holder, character, character.PublicDets, "", Score(displayedScores, k, j), ally);
            }
        });

    /// <summary>The chest of a milestone counted from the lowest.</summary>
    public void OnChestClicked(int index)
    {
        var ascending = Rewards.Keys.Order().ToList();
        if (index < 0 || index >= ascending.Count)
            return;
        RewardPanel.Node.SetActive(true);
        RewardPanel.Init(Rewards[ascending[index]]);
    }

    public void OnClose() => Node.SetActive(false);

    /// <summary>Scrolls so that the row stands in view; nothing without one.</summary>
    public void ScrollToUser(Widget? userObject)
    {
        if (userObject is null || !userObject.IsAlive())
            return;
        ((Widget)Node).RebuildLayoutNow();
        var (row, content) = (userObject.ScreenRect, ScrollView.Content.ScreenRect);
        var (h, b, H) = (row.Height, row.Y - content.Y, content.Height);
        // A row as tall as half the content leaves nothing to scroll to.
        if (H - 2 * h <= 0)
            return;
        ScrollView.NormalizedPosition = new Vector2(0, Math.Clamp((b - h) / (H - 2 * h), 0, 1));
    }

    /// <summary>Keeps each chest at the top of the view while its section passes under it, and lets it go with the section.</summary>
    public void OnScroll()
    {
        var viewport = ScrollView.Widget.ScreenRect;
        var scale = Canvas.Scale;
        if (scale <= 0)
            return;
        foreach (var chest in ChestHolders)
        {
            if (!chest.IsAlive() || chest.Parent is not Widget section)
                continue;
            // The screen's y runs upward, as the interface's does.
            var area = section.ScreenRect;
            var room = MathF.Max(0, (area.Height - chest.ScreenRect.Height) / scale);
            var above = MathF.Max(0, (area.Max.Y - viewport.Max.Y) / scale);
            chest.AnchoredPosition = chest.AnchoredPosition with { Y = -MathF.Min(above, room) };
        }
    }

    public void RefreshContentFitters() => ((Widget)Node).RebuildLayoutNow();

    private void Fill(
        OrderedDictionary<long, RewardBundle> rewards,
        string[] requirementsText,
        int buckets,
        Action<int, Widget> fillBucket
    )
    {
        Rewards = rewards;
        UserObject = null;
        foreach (var child in Buckets.Children.ToList())
            child.Destroy();

        // A section for each milestone, the highest first, and one for the members below them all.
        var milestones = Math.Max(0, buckets - 1);
        ChestHolders = new Widget[milestones];
        RankingsHolders = new Widget[buckets];
        for (var i = 0; i < milestones; i++)
        {
            var (section, chest, rankings) = MilestoneTemplate(milestones - 1 - i);
            chest.Find("Requirement")!.Require<Label>().Text = i < requirementsText.Length ? requirementsText[i] : "";
            (ChestHolders[i], RankingsHolders[milestones - i]) = (chest, rankings);
            Buckets.AddChild(section);
        }
        if (buckets > 0)
        {
            var (rest, below) = RestTemplate();
            RankingsHolders[0] = below;
            Buckets.AddChild(rest);
        }
        for (var k = buckets - 1; k >= 0; k--)
        {
            fillBucket(k, RankingsHolders[k]);
            if (RankingsHolders[k].Children.Count == 0)
                RankingsHolders[k].AddChild(Art.Kit.Caption("Nobody", "Nobody here yet."));
        }
        ScrollView.NormalizedPosition = new Vector2(0, 1);
        RefreshContentFitters();
        OnScroll();
        ScrollToUser(UserObject);
    }

    private void AddRow(
        Widget holder,
        ArenaCharacter character,
        PublicDetails? card,
        string rank,
        string score,
        bool ally
    )
    {
        var (row, avatar) = RowTemplate(ally);
        holder.AddChild(row);
        avatar.Init(character, Utilities.GetRankByRating(card?.Rating ?? 0));
        row.Find("Name")!.Require<Label>().Text = card?.DisplayName ?? "";
        row.Find("InfoPanel/Rank")!.Require<Label>().Text = rank;
        row.Find("InfoPanel/Rating")!.Require<Label>().Text = score;
        var own = card?.PublicId == OwnId && card?.PublicId is { Length: > 0 };
        row.Find("BackgroundImage/HighLight")!.SetActive(own);
        if (own)
            UserObject = row;
    }

    private static string Score(List<string>[] scores, int bucket, int index) =>
        bucket < scores.Length && index < scores[bucket].Count ? scores[bucket][index] : "";
}
