namespace Thranvale.LocalServer.Accounts;

// The arena's rivals: the other players with a hero nearest in rating, read off the board outwards from the rating.
internal sealed partial class AccountIndex
{
    /// <summary>
    /// The public ids of the other players with a hero whose ratings are nearest to this one, nearest first; those as
    /// near as each other in the order their accounts were stored, whether above the rating or below it.
    /// </summary>
    public List<string> Nearest(int rating, string publicId, int count)
    {
        List<string> chosen = [];
        // The board runs from high to low: above the rating is before this place, and below it from here on.
        var above = ranked.FirstPast(other => other.Rating < rating);
        var below = above;
        while (chosen.Count < count && (above > 0 || below < ranked.Count))
        {
            long? up = above > 0 ? (long)ranked[above - 1].Rating - rating : null;
            long? down = below < ranked.Count ? rating - (long)ranked[below].Rating : null;
            var distance = Math.Min(up ?? long.MaxValue, down ?? long.MaxValue);

            // Each side's next step is a run of equal ratings, stored order within it.
            var (upFrom, upTo) = (above, above);
            if (up == distance)
            {
                var level = ranked[above - 1].Rating;
                upFrom = ranked.FirstPast(other => other.Rating <= level);
            }
            var (downFrom, downTo) = (below, below);
            if (down == distance)
            {
                var level = ranked[below].Rating;
                downTo = ranked.FirstPast(other => other.Rating < level);
            }
            (above, below) = (upFrom, downTo);

            while (chosen.Count < count && (upFrom < upTo || downFrom < downTo))
            {
                var takeUp = downFrom == downTo || (upFrom < upTo && ranked[upFrom].Order < ranked[downFrom].Order);
                var next = takeUp ? ranked[upFrom++] : ranked[downFrom++];
                if (next.Key != publicId)
                    chosen.Add(next.Key);
            }
        }
        return chosen;
    }
}
