/*
 * Keeps one play script per level as text and hands it out as a flat list of actions. Recorded is
 * an array of levels, each an array of chunks, and each chunk holds one or more actions. Of picks
 * a level by its zero-based index, splits the chunks and joins the pieces in table order, while
 * Count gives the bound for that index. Nothing here parses or checks an action, so a misspelt
 * verb or a wrong cell compiles and is returned as it stands. The table is built once with the
 * type, and no set-up call is needed before reading it.
 */
namespace Gyrmax.Tests.Content;

/// <summary>
/// The recorded solution of each shipped level: the moves, merges, taps, upgrades and waits a player made, in order,
/// separated by "; ". Regenerate them from the planned play (its test output prints each recording) when a level
/// or its balancing changes.
/// </summary>
internal static class LevelSolutions
{
    /// <summary>
    /// Rows stand in level order, so "Level 1" is index 0 and inserting a row shifts the index of
    /// those after it. Five verbs occur: tap and upgrade take one cell, move and merge take a
    /// source and then a target, and wait takes a time such as 5s. Order matters because cells are
    /// reused: level 2 moves (2, 4) to (1, 1), later taps (2, 4) again and moves it to (1, 2). In
    /// level 5, "merge (0, 6) (1, 6)" is followed by a move from (1, 6), so the result is expected
    /// on the second cell.
    /// </summary>
    private static readonly string[][] Recorded =
    [
        // Level 1
        [
            "tap (1, 0); move (0, 3) (1, 1)",
        ],
        // Level 2
        [
            "move (0, 4) (1, 0); move (1, 4) (0, 0); tap (2, 4); move (2, 4) (1, 1); upgrade (1, 0)",
            "tap (2, 4); move (2, 4) (1, 2)",
        ],
        // Level 3
        [
            "tap (2, 0); move (0, 5) (1, 0); move (2, 5) (0, 0); move (4, 5) (2, 1); wait 5s",
            "tap (0, 5); move (0, 5) (2, 2); wait 5s; tap (0, 5); move (0, 5) (2, 3)",
            "tap (0, 5); move (0, 5) (2, 4)",
        ],
        // Level 4
        [
            "tap (2, 0); move (0, 6) (1, 0); move (1, 6) (0, 0); move (2, 6) (2, 1); move (3, 6) (2, 2)",
            "move (4, 6) (3, 2); wait 5s; tap (0, 6); move (0, 6) (3, 3); tap (0, 6)",
            "move (0, 6) (3, 4); tap (2, 6); move (2, 6) (3, 5); tap (4, 6); move (4, 6) (2, 5)",
        ],
        // Level 5
        [
            "tap (3, 0); move (0, 6) (2, 0); move (1, 6) (1, 0); move (2, 6) (0, 0); move (3, 6) (3, 1)",
            "move (4, 6) (3, 2); wait 10s; move (5, 6) (3, 3); tap (0, 6); tap (1, 6)",
            "merge (0, 6) (1, 6); move (1, 6) (3, 3); tap (2, 6); tap (3, 6); merge (2, 6) (3, 6)",
            "merge (3, 6) (3, 3); tap (4, 6); tap (5, 6); merge (4, 6) (5, 6); wait 25s",
            "move (1, 6) (3, 4); move (5, 6) (3, 5)",
        ],
        // Level 6
        [
            "tap (2, 0); move (0, 6) (1, 0); move (0, 7) (0, 0); move (1, 7) (2, 1); wait 30s",
            "move (2, 7) (2, 2); move (3, 7) (2, 3); move (4, 7) (2, 4); wait 30s; move (5, 7) (2, 5)",
            "tap (0, 7); move (0, 7) (2, 6)",
        ],
        // Level 7
        [
            "tap (0, 8); move (0, 8) (3, 0); tap (1, 8); move (1, 8) (2, 0); tap (2, 8)",
            "move (2, 8) (1, 0); tap (3, 8); move (3, 8) (0, 0); tap (4, 8); move (4, 8) (4, 0)",
            "tap (5, 8); move (5, 8) (5, 0); tap (6, 8); move (6, 8) (6, 0); wait 5s",
            "tap (2, 8); move (2, 8) (3, 1); tap (3, 8); move (3, 8) (3, 2); tap (4, 8)",
            "move (4, 8) (3, 3); tap (5, 8); move (5, 8) (3, 4); tap (6, 8); move (6, 8) (3, 5)",
            "wait 25s; tap (0, 8); move (0, 8) (3, 6); tap (1, 8); move (1, 8) (3, 7)",
        ],
        // Level 8
        [
            "tap (3, 0); move (0, 9) (2, 0); move (1, 9) (1, 0); move (2, 9) (0, 0); move (3, 9) (1, 1)",
            "move (4, 9) (1, 2); move (5, 9) (1, 3); move (6, 9) (1, 4); move (7, 9) (1, 5); wait 5s",
            "tap (3, 9); move (3, 9) (1, 6); wait 30s; tap (0, 9); move (0, 9) (1, 7)",
            "tap (0, 9); move (0, 9) (1, 8); tap (1, 9); move (1, 9) (2, 8); tap (2, 9)",
            "move (2, 9) (3, 8); tap (3, 9); move (3, 9) (4, 8); tap (4, 9); move (4, 9) (5, 8)",
            "tap (5, 9); move (5, 9) (6, 8)",
        ],
        // Level 9
        [
            "tap (4, 0); move (0, 11) (3, 0); move (1, 11) (2, 0); move (2, 11) (1, 0); move (3, 11) (0, 0)",
            "move (4, 11) (5, 0); move (5, 11) (6, 0); move (6, 11) (7, 0); move (7, 11) (8, 0); move (8, 11) (4, 1)",
            "wait 5s; tap (4, 11); move (4, 11) (4, 2); tap (5, 11); move (5, 11) (4, 3)",
            "tap (6, 11); move (6, 11) (4, 4); tap (7, 11); move (7, 11) (4, 5); wait 10s",
            "tap (0, 11); move (0, 11) (4, 6); tap (0, 11); move (0, 11) (4, 7); tap (1, 11)",
            "move (1, 11) (4, 8); wait 90s; tap (0, 11); move (0, 11) (4, 9); tap (0, 11)",
            "move (0, 11) (4, 10)",
        ],
        // Level 10
        [
            "tap (4, 0); move (0, 12) (3, 0); move (1, 12) (2, 0); move (2, 12) (1, 0); move (3, 12) (0, 0)",
            "move (4, 12) (5, 0); move (5, 12) (6, 0); move (6, 12) (7, 0); move (7, 12) (8, 0); move (8, 12) (9, 0)",
            "move (9, 12) (3, 1); wait 5s; tap (5, 12); move (5, 12) (3, 2); tap (6, 12)",
            "move (6, 12) (3, 3); tap (7, 12); move (7, 12) (3, 4); tap (8, 12); move (8, 12) (3, 5)",
            "tap (9, 12); move (9, 12) (3, 6); upgrade (4, 0); tap (9, 12); move (9, 12) (3, 7)",
            "wait 5s; tap (5, 12); move (5, 12) (3, 8); tap (6, 12); move (6, 12) (3, 9)",
            "tap (7, 12); move (7, 12) (2, 9); tap (8, 12); merge (8, 12) (2, 9); tap (9, 12)",
            "wait 5s; tap (4, 12); merge (4, 12) (9, 12); merge (9, 12) (2, 9); tap (5, 12)",
            "tap (6, 12); merge (5, 12) (6, 12); tap (7, 12); tap (8, 12); merge (7, 12) (8, 12)",
            "merge (6, 12) (8, 12); merge (8, 12) (2, 9); wait 15s; tap (0, 12); move (0, 12) (2, 10)",
            "tap (1, 12); move (1, 12) (2, 11); tap (2, 12); move (2, 12) (4, 9); tap (3, 12)",
            "move (3, 12) (5, 9); tap (4, 12); move (4, 12) (6, 9); tap (5, 12); move (5, 12) (7, 9)",
            "tap (6, 12); merge (6, 12) (7, 9); tap (7, 12); tap (8, 12); merge (7, 12) (8, 12)",
            "merge (8, 12) (7, 9); tap (9, 12); wait 30s; move (9, 12) (7, 10); tap (8, 12)",
            "move (8, 12) (7, 11)",
        ],
        // Level 11
        [
            "tap (5, 0); move (0, 13) (4, 0); move (1, 13) (3, 0); move (2, 13) (2, 0); move (3, 13) (1, 0)",
            "move (4, 13) (0, 0); move (5, 13) (6, 0); move (6, 13) (7, 0); move (7, 13) (8, 0); move (8, 13) (9, 0)",
            "move (9, 13) (10, 0); move (10, 13) (5, 1); wait 5s; tap (6, 13); move (6, 13) (5, 2)",
            "tap (7, 13); move (7, 13) (5, 3); tap (8, 13); move (8, 13) (5, 4); wait 60s",
            "tap (0, 13); move (0, 13) (5, 5); tap (0, 13); move (0, 13) (5, 6); tap (1, 13)",
            "move (1, 13) (5, 7); tap (2, 13); move (2, 13) (5, 8); tap (3, 13); move (3, 13) (5, 9)",
            "tap (4, 13); move (4, 13) (5, 10); wait 70s; tap (0, 13); move (0, 13) (5, 11)",
            "tap (0, 13); move (0, 13) (5, 12); tap (1, 13); move (1, 13) (4, 12); tap (2, 13)",
            "move (2, 13) (3, 12); tap (3, 13); move (3, 13) (2, 12); tap (4, 13); move (4, 13) (1, 12)",
            "tap (5, 13); move (5, 13) (6, 12); tap (6, 13); move (6, 13) (7, 12); tap (7, 13)",
            "move (7, 13) (8, 12); tap (8, 13); move (8, 13) (9, 12)",
        ],
        // Level 12
        [
            "tap (5, 0); move (0, 15) (6, 0); move (1, 15) (7, 0); move (2, 15) (8, 0); move (3, 15) (9, 0)",
            "move (4, 15) (10, 0); move (5, 15) (11, 0); move (6, 15) (4, 0); move (7, 15) (3, 0); move (8, 15) (2, 0)",
            "move (9, 15) (1, 0); move (10, 15) (0, 0); move (11, 15) (3, 1); wait 5s; tap (7, 15)",
            "move (7, 15) (3, 2); tap (8, 15); move (8, 15) (3, 3); tap (9, 15); move (9, 15) (3, 4)",
            "tap (10, 15); move (10, 15) (3, 5); tap (11, 15); move (11, 15) (3, 6); upgrade (5, 0)",
            "tap (11, 15); move (11, 15) (3, 7); wait 5s; tap (7, 15); move (7, 15) (3, 8)",
            "tap (8, 15); move (8, 15) (3, 9); tap (9, 15); move (9, 15) (3, 10); tap (10, 15)",
            "move (10, 15) (3, 11); tap (11, 15); move (11, 15) (3, 12); upgrade (5, 0); tap (11, 15)",
            "move (11, 15) (3, 13); wait 5s; tap (7, 15); move (7, 15) (3, 14); tap (8, 15)",
            "move (8, 15) (2, 14); tap (9, 15); move (9, 15) (1, 14); tap (10, 15); move (10, 15) (4, 14)",
            "tap (11, 15); move (11, 15) (5, 14); upgrade (5, 0); tap (11, 15); move (11, 15) (6, 14)",
            "wait 5s; tap (7, 15); move (7, 15) (7, 14); tap (8, 15); move (8, 15) (8, 14)",
            "tap (9, 15); move (9, 15) (9, 14); tap (10, 15); move (10, 15) (10, 14)",
        ],
    ];

    /// <summary>
    /// Follows the table's outer length, 12 with the rows above; Of accepts 0 to Count - 1 and
    /// throws IndexOutOfRangeException beyond that. For example, Of(1) reads level 2: its first
    /// chunk splits into five actions and its second into two, giving seven, from "move (0, 4) (1,
    /// 0)" to "move (2, 4) (1, 2)". The comma and space inside a cell do not split, as the
    /// separator is a semicolon and a space. Where a chunk ends has no meaning, but one ending in
    /// the separator would add an empty action.
    /// </summary>
    public static int Count => Recorded.Length;

    /// <summary>The actions of the zero-based level, in order.</summary>
    public static string[] Of(int level) => [.. Recorded[level].SelectMany(chunk => chunk.Split("; "))];
}
