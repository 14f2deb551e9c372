/*
 * Fills the statistics part of the results panel and switches it in and out. Show starts
 * PrepareStatistics as a routine, which adds a row for each hero and queues the portrait in the
 * unpainted list. OnStats then alternates between ShowStats, which also draws the queued
 * portraits, and HideStats. The two share one animation field, so starting either ends the other's
 * unfinished run.
 */
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Modes;

public sealed partial class BattleResultsPanel
{
    /// <summary>Builds a row of the player's side, or of the other.</summary>
    public Func<bool, BattleStatsRow> AllyStatsTemplate = null!;

    /// <summary>
    /// Called with false for each hero of the second team, so it must be set before Show starts the
    /// rows.
    /// </summary>
    public Func<bool, BattleStatsRow> EnemyStatsTemplate = null!;

    /// <summary>Portraits are drawn at the size they show, so a row's waits until the statistics are first shown.</summary>
    private readonly List<(BattleStatsRow Row, ArenaCharacter Hero)> unpainted = [];

    public void OnStats()
    {
        // The flag still holds the old state here and is flipped after the call; Open resets it to
        // false for a new showing.
        if (StatsShowing)
            HideStats();
        else
            ShowStats();
        StatsShowing = !StatsShowing;
        StatsHighlight.SetActive(StatsShowing);
    }

    private void ShowStats()
    {
        // Ending an unfinished hide also drops its pending step that would switch the holder off
        // again.
        _statsAnimation?.Kill();
        BattleStatsHolder.Alpha = 0;
        // The holder is made active and laid out before the loop below, because the portraits need
        // their final size. It is still transparent, so none of this shows.
        BattleStatsHolder.Node.SetActive(true);
        ((Widget)BattleStatsHolder.Node).RebuildLayoutNow();
        foreach (var (row, hero) in unpainted)
        {
            if (row.IsAlive())
                row.Avatar.Init(hero, Utilities.GetRankByRating(hero.PublicDets.Rating));
        }
        unpainted.Clear();
        // The result texts and buttons are gone after 0.1 s and the boxes have grown by 0.2 s.
        // Only then do the figures fade in.
        _statsAnimation = Tween
            .Sequence(this)
            .At(0, ResultTextsHolder.FadeTo(0, 0.1f))
            .At(0, Buttons.FadeTo(0, 0.1f))
            .At(0, Effects.FadeTo(0, 0.1f))
            .At(0, Resize(TitleHolder, null, TitleExpandedY))
            .At(0, Resize(BGShadowHolder, ShadowExpanded.X, ShadowExpanded.Y))
            .At(0.2f, BattleStatsHolder.FadeTo(1, 0.1f));
        _statsAnimation.Unscaled();
    }

    private void HideStats()
    {
        _statsAnimation?.Kill();
        BattleStatsHolder.Alpha = 1;
        // The reverse order: the figures are gone at 0.1 s, their node goes off at 0.15 s, and the
        // rest returns at 0.2 s, once the boxes have shrunk.
        _statsAnimation = Tween
            .Sequence(this)
            .At(0, BattleStatsHolder.FadeTo(0, 0.1f))
            .At(0, Resize(TitleHolder, null, TitleRetractedY))
            .At(0, Resize(BGShadowHolder, ShadowRetracted.X, ShadowRetracted.Y))
            .At(0.15f, () => BattleStatsHolder.Node.SetActive(false))
            .At(0.2f, ResultTextsHolder.FadeTo(1, 0.1f))
            .At(0.2f, Buttons.FadeTo(1, 0.1f))
            .At(0.2f, Effects.FadeTo(1, 0.1f));
        _statsAnimation.Unscaled();
    }

    private Tween Resize(Widget widget, float? width, float height)
    {
        // The height always moves, but a null width leaves the width alone, as for the title
        // holder. A size not yet set counts as 0 at the start.
        var sequence = Tween
            .Sequence(this)
            .At(0, Tween.To(this, () => widget.Height ?? 0, h => widget.Height = h, height, 0.2f));
        if (width is { } wide)
            sequence.At(0, Tween.To(this, () => widget.Width ?? 0, w => widget.Width = w, wide, 0.2f));
        return sequence;
    }

    /// <summary>One row a frame for each side. A full bar, and so its glow, marks the best of each column.</summary>
    private IEnumerable<Wait> PrepareStatistics(MatchBattleStatistics? statistics)
    {
        // Loops over a copy, since destroying a child can change the list being walked.
        foreach (var child in ContentHolder.Children.ToArray())
            child.Destroy();
        unpainted.Clear();
        if (statistics is null)
            yield break;

        // Starting from 1 keeps the division in a row's Show valid: if nobody healed, each bar is
        // 0 / 1 and no glow lights. With 300 and 150 damage, the bars fill to 1 and 0.5.
        var (done, received, healed) = (1, 1, 1);
        foreach (var (_, totals) in statistics.TeamABattleStatistics.Concat(statistics.TeamBBattleStatistics))
        {
            done = Math.Max(done, totals.PlayerDamageDone);
            received = Math.Max(received, totals.PlayerDamageReceived);
            healed = Math.Max(healed, totals.PlayerHealingDone);
        }
        yield return Wait.Frame;
        Fill(statistics.TeamABattleStatistics, AllyStatsTemplate, ally: true);
        yield return Wait.Frame;
        Fill(statistics.TeamBBattleStatistics, EnemyStatsTemplate, ally: false);

        void Fill(List<(ArenaCharacter Hero, BattleStatistics Totals)> side, Func<bool, BattleStatsRow> make, bool ally)
        {
            var ownId = StaticManager.Instance.LoggedUser.Value?.PublicDets.PublicId;
            foreach (var (hero, totals) in side)
            {
                var row = make(ally);
                ContentHolder.AddChild(row.Node);
                row.Node.LocalScale = new Vector3(StatTemplateScale);
                unpainted.Add((row, hero));
                row.Name.Text = hero.PublicDets.DisplayName;
                // Marks the logged-in player's own hero. Rows of the other side have no highlight
                // at all, hence the null check.
                row.HighLight?.SetActive(ally && hero.PublicDets.PublicId == ownId);
                row.Show(row.DamageDone, totals.PlayerDamageDone, done);
                row.Show(row.DamageTaken, totals.PlayerDamageReceived, received);
                row.Show(row.HealingDone, totals.PlayerHealingDone, healed);
            }
        }
    }
}
