/*
 * Draws one element, each equally likely, from a list that must not be empty.
 */
namespace Thranvale.LocalServer.Content;

internal static class Picks
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
