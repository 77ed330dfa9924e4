/*
 * Keeps one recorded playthrough per level as plain text and hands it out as a list of single
 * actions. The table is a jagged array: the outer position is the zero-based level, and the inner
 * strings are consecutive pieces of that level's recording. Count tells a caller how many levels
 * can be asked for, and Of joins the pieces of one level by splitting them and flattening the
 * result in order. Nothing here interprets an action or checks its spelling, so a typing slip
 * surfaces only in the code that replays the strings.
 */
namespace Gyrmax.Tests.Content;

/// <summary>
/// The recorded solution of each shipped level: the moves, taps, upgrades and waits a player made, in order,
/// separated by "; ". Regenerate them from the planned play (its test output prints each recording) when a level
/// or its balancing changes.
/// </summary>
internal static class LevelSolutions
{
    /// <summary>
    /// Position decides the level, so Level 1 is index 0, and inserting or removing a row renumbers
    /// those after it. Where a level's text is cut into strings has no meaning: Level 2 has strings
    /// of five and four actions, and Of returns nine. Each string is split on its own, so it must
    /// neither start nor end with "; ", which would yield an empty action. The space belongs to the
    /// separator too; a bare ";" would leave two actions in one string. Order matters: Level 2
    /// moves from (2, 4) twice, each time after a tap on that cell.
    /// </summary>
    private static readonly string[][] Recorded =
    [
        // Level 1
        [
            "move (0, 3) (1, 0); move (2, 3) (1, 1)",
        ],
        // Level 2
        [
            "move (0, 4) (1, 0); move (1, 4) (0, 0); upgrade (1, 0); tap (2, 4); move (2, 4) (1, 1)",
            "wait 5s; upgrade (1, 0); tap (2, 4); move (2, 4) (1, 2)",
        ],
        // Level 3
        [
            "move (0, 5) (2, 0); move (2, 5) (1, 0); move (4, 5) (0, 0); wait 5s; upgrade (2, 0)",
            "tap (4, 5); move (4, 5) (2, 1); wait 5s; upgrade (2, 0); tap (4, 5)",
            "move (4, 5) (2, 2); wait 5s; upgrade (2, 0); tap (4, 5); move (4, 5) (2, 3)",
            "upgrade (2, 0); tap (4, 5); move (4, 5) (2, 4)",
        ],
        // Level 4
        [
            "move (0, 6) (2, 0); move (1, 6) (1, 0); move (2, 6) (0, 0); move (3, 6) (2, 1); move (4, 6) (2, 2)",
            "wait 5s; upgrade (2, 0); tap (4, 6); move (4, 6) (3, 2); wait 5s",
            "upgrade (2, 0); tap (4, 6); move (4, 6) (3, 3); upgrade (2, 0); tap (4, 6)",
            "move (4, 6) (3, 4); wait 10s; upgrade (2, 0); tap (4, 6); move (4, 6) (3, 5)",
            "upgrade (0, 0); wait 10s; upgrade (2, 0); tap (4, 6); move (4, 6) (2, 5)",
        ],
        // Level 5
        [
            "move (0, 6) (3, 0); move (1, 6) (2, 0); move (2, 6) (1, 0); move (3, 6) (0, 0); move (4, 6) (3, 1)",
            "move (5, 6) (3, 2); wait 10s; upgrade (3, 0); tap (5, 6); move (5, 6) (3, 3)",
            "wait 30s; upgrade (3, 0); tap (5, 6); move (5, 6) (3, 4); upgrade (3, 0)",
            "tap (5, 6); move (5, 6) (3, 5)",
        ],
        // Level 6
        [
            "move (0, 6) (2, 0); move (0, 7) (1, 0); move (1, 7) (0, 0); move (2, 7) (2, 1); wait 30s",
            "move (3, 7) (2, 2); move (4, 7) (2, 3); move (5, 7) (2, 4); wait 30s; upgrade (2, 0)",
            "tap (5, 7); move (5, 7) (2, 5); upgrade (2, 0); tap (5, 7); move (5, 7) (2, 6)",
        ],
        // Level 7
        [
            "tap (0, 8); move (0, 8) (3, 0); tap (1, 8); move (1, 8) (2, 0); tap (2, 8)",
            "move (2, 8) (1, 0); tap (3, 8); move (3, 8) (0, 0); tap (4, 8); move (4, 8) (4, 0)",
            "tap (5, 8); move (5, 8) (5, 0); wait 5s; upgrade (3, 0); tap (6, 8)",
            "move (6, 8) (6, 0); wait 5s; upgrade (3, 0); tap (6, 8); move (6, 8) (3, 1)",
            "wait 5s; upgrade (3, 0); tap (6, 8); move (6, 8) (3, 2); wait 5s",
            "upgrade (3, 0); tap (6, 8); move (6, 8) (3, 3); wait 5s; upgrade (3, 0)",
            "tap (6, 8); move (6, 8) (3, 4); wait 5s; upgrade (3, 0); tap (6, 8)",
            "move (6, 8) (3, 5); wait 10s; upgrade (3, 0); tap (6, 8); move (6, 8) (3, 6)",
            "wait 5s; upgrade (0, 0); wait 5s; upgrade (0, 0); wait 10s",
            "upgrade (3, 0); tap (6, 8); move (6, 8) (3, 7)",
        ],
        // Level 8
        [
            "move (0, 9) (3, 0); move (1, 9) (2, 0); move (2, 9) (1, 0); move (3, 9) (0, 0); move (4, 9) (1, 1)",
            "move (5, 9) (1, 2); move (6, 9) (1, 3); move (7, 9) (1, 4); wait 5s; upgrade (3, 0)",
            "tap (7, 9); move (7, 9) (1, 5); wait 5s; upgrade (3, 0); tap (7, 9)",
            "move (7, 9) (1, 6); wait 5s; upgrade (3, 0); tap (7, 9); move (7, 9) (1, 7)",
            "wait 5s; upgrade (3, 0); tap (7, 9); move (7, 9) (1, 8); wait 5s",
            "upgrade (3, 0); tap (7, 9); move (7, 9) (2, 8); wait 5s; upgrade (3, 0)",
            "tap (7, 9); move (7, 9) (3, 8); wait 10s; upgrade (3, 0); tap (7, 9)",
            "move (7, 9) (4, 8); wait 5s; upgrade (0, 0); wait 5s; upgrade (0, 0)",
            "wait 10s; upgrade (3, 0); tap (7, 9); move (7, 9) (5, 8); wait 5s",
            "upgrade (3, 0); tap (7, 9); move (7, 9) (6, 8)",
        ],
        // Level 9
        [
            "move (0, 11) (4, 0); move (1, 11) (3, 0); move (2, 11) (2, 0); move (3, 11) (1, 0); move (4, 11) (0, 0)",
            "move (5, 11) (5, 0); move (6, 11) (6, 0); move (7, 11) (7, 0); move (8, 11) (8, 0); wait 5s",
            "upgrade (4, 0); tap (8, 11); move (8, 11) (4, 1); wait 5s; upgrade (4, 0)",
            "tap (8, 11); move (8, 11) (4, 2); wait 5s; upgrade (4, 0); tap (8, 11)",
            "move (8, 11) (4, 3); wait 5s; upgrade (4, 0); tap (8, 11); move (8, 11) (4, 4)",
            "wait 5s; upgrade (4, 0); tap (8, 11); move (8, 11) (4, 5); wait 5s",
            "upgrade (4, 0); tap (8, 11); move (8, 11) (4, 6); wait 10s; upgrade (4, 0)",
            "tap (8, 11); move (8, 11) (4, 7); wait 5s; upgrade (0, 0); wait 5s",
            "upgrade (0, 0); wait 10s; upgrade (4, 0); tap (8, 11); move (8, 11) (4, 8)",
            "wait 15s; upgrade (4, 0); tap (8, 11); move (8, 11) (4, 9); upgrade (4, 0)",
            "tap (8, 11); move (8, 11) (4, 10)",
        ],
        // Level 10
        [
            "move (0, 12) (4, 0); move (1, 12) (3, 0); move (2, 12) (2, 0); move (3, 12) (1, 0); move (4, 12) (0, 0)",
            "move (5, 12) (5, 0); move (6, 12) (6, 0); move (7, 12) (7, 0); move (8, 12) (8, 0); move (9, 12) (9, 0)",
            "wait 5s; upgrade (4, 0); tap (9, 12); move (9, 12) (3, 1); wait 5s",
            "upgrade (4, 0); tap (9, 12); move (9, 12) (3, 2); wait 5s; upgrade (4, 0)",
            "tap (9, 12); move (9, 12) (3, 3); wait 5s; upgrade (4, 0); tap (9, 12)",
            "move (9, 12) (3, 4); wait 5s; upgrade (4, 0); tap (9, 12); move (9, 12) (3, 5)",
            "wait 5s; upgrade (4, 0); tap (9, 12); move (9, 12) (3, 6); wait 10s",
            "upgrade (4, 0); tap (9, 12); move (9, 12) (3, 7); wait 5s; upgrade (0, 0)",
            "wait 5s; upgrade (0, 0); wait 10s; upgrade (4, 0); tap (9, 12)",
            "move (9, 12) (3, 8); wait 5s; upgrade (4, 0); tap (9, 12); move (9, 12) (3, 9)",
            "wait 5s; upgrade (0, 0); wait 10s; upgrade (4, 0); tap (9, 12)",
            "move (9, 12) (3, 10); wait 5s; upgrade (0, 0); wait 5s; upgrade (0, 0)",
            "wait 10s; upgrade (4, 0); tap (9, 12); move (9, 12) (3, 11); wait 5s",
            "upgrade (4, 0); tap (9, 12); move (9, 12) (2, 11); wait 5s; upgrade (0, 0)",
            "wait 10s; upgrade (4, 0); tap (9, 12); move (9, 12) (4, 11); wait 5s",
            "upgrade (0, 0); wait 10s; upgrade (4, 0); tap (9, 12); move (9, 12) (5, 11)",
            "wait 5s; upgrade (4, 0); tap (9, 12); move (9, 12) (6, 11); wait 10s",
            "upgrade (4, 0); tap (9, 12); move (9, 12) (7, 11)",
        ],
        // Level 11
        [
            "move (0, 13) (5, 0); move (1, 13) (4, 0); move (2, 13) (3, 0); move (3, 13) (2, 0); move (4, 13) (1, 0)",
            "move (5, 13) (0, 0); move (6, 13) (6, 0); move (7, 13) (7, 0); move (8, 13) (8, 0); move (9, 13) (9, 0)",
            "move (10, 13) (10, 0); wait 5s; upgrade (5, 0); tap (10, 13); move (10, 13) (5, 1)",
            "upgrade (5, 0); tap (10, 13); move (10, 13) (5, 2); wait 5s; upgrade (5, 0)",
            "tap (10, 13); move (10, 13) (5, 3); upgrade (5, 0); tap (10, 13); move (10, 13) (5, 4)",
            "wait 30s; upgrade (5, 0); tap (10, 13); move (10, 13) (5, 5); upgrade (5, 0)",
            "tap (10, 13); move (10, 13) (5, 6); upgrade (5, 0); tap (10, 13); move (10, 13) (5, 7)",
            "upgrade (5, 0); tap (10, 13); move (10, 13) (5, 8); upgrade (5, 0); tap (10, 13)",
            "move (10, 13) (5, 9); upgrade (5, 0); tap (10, 13); move (10, 13) (5, 10); wait 15s",
            "upgrade (5, 0); tap (10, 13); move (10, 13) (5, 11); upgrade (0, 0); upgrade (0, 0)",
            "upgrade (10, 0); wait 5s; upgrade (0, 0); upgrade (10, 0); wait 5s",
            "upgrade (0, 0); wait 5s; upgrade (5, 0); tap (10, 13); move (10, 13) (5, 12)",
            "wait 5s; upgrade (0, 0); upgrade (10, 0); wait 5s; upgrade (5, 0)",
            "tap (10, 13); move (10, 13) (4, 12); wait 5s; upgrade (0, 0); wait 5s",
            "upgrade (5, 0); tap (10, 13); move (10, 13) (3, 12); wait 5s; upgrade (0, 0)",
            "wait 5s; upgrade (5, 0); tap (10, 13); move (10, 13) (2, 12); wait 5s",
            "upgrade (0, 0); wait 5s; upgrade (5, 0); tap (10, 13); move (10, 13) (1, 12)",
            "wait 5s; upgrade (10, 0); upgrade (10, 0); wait 5s; upgrade (5, 0)",
            "tap (10, 13); move (10, 13) (6, 12); wait 5s; upgrade (0, 0); wait 5s",
            "upgrade (5, 0); tap (10, 13); move (10, 13) (7, 12); wait 5s; upgrade (10, 0)",
            "wait 5s; upgrade (5, 0); tap (10, 13); move (10, 13) (8, 12); wait 5s",
            "upgrade (0, 0); wait 5s; upgrade (0, 0); wait 5s; upgrade (10, 0)",
            "upgrade (10, 0); wait 5s; upgrade (5, 0); tap (10, 13); move (10, 13) (9, 12)",
        ],
        // Level 12
        [
            "move (0, 15) (5, 0); move (1, 15) (6, 0); move (2, 15) (7, 0); move (3, 15) (8, 0); move (4, 15) (9, 0)",
            "move (5, 15) (10, 0); move (6, 15) (11, 0); move (7, 15) (4, 0); move (8, 15) (3, 0); move (9, 15) (2, 0)",
            "move (10, 15) (1, 0); move (11, 15) (0, 0); wait 5s; upgrade (5, 0); tap (11, 15)",
            "move (11, 15) (3, 1); wait 5s; upgrade (5, 0); tap (11, 15); move (11, 15) (3, 2)",
            "wait 5s; upgrade (5, 0); tap (11, 15); move (11, 15) (3, 3); wait 5s",
            "upgrade (5, 0); tap (11, 15); move (11, 15) (3, 4); wait 5s; upgrade (5, 0)",
            "tap (11, 15); move (11, 15) (3, 5); wait 5s; upgrade (5, 0); tap (11, 15)",
            "move (11, 15) (3, 6); wait 10s; upgrade (5, 0); tap (11, 15); move (11, 15) (3, 7)",
            "wait 5s; upgrade (0, 0); wait 5s; upgrade (0, 0); wait 10s",
            "upgrade (5, 0); tap (11, 15); move (11, 15) (3, 8); wait 5s; upgrade (5, 0)",
            "tap (11, 15); move (11, 15) (3, 9); wait 5s; upgrade (0, 0); wait 10s",
            "upgrade (5, 0); tap (11, 15); move (11, 15) (3, 10); wait 5s; upgrade (0, 0)",
            "wait 5s; upgrade (0, 0); wait 10s; upgrade (5, 0); tap (11, 15)",
            "move (11, 15) (3, 11); wait 5s; upgrade (5, 0); tap (11, 15); move (11, 15) (3, 12)",
            "wait 5s; upgrade (0, 0); wait 10s; upgrade (5, 0); tap (11, 15)",
            "move (11, 15) (3, 13); wait 5s; upgrade (0, 0); wait 10s; upgrade (5, 0)",
            "tap (11, 15); move (11, 15) (3, 14); wait 5s; upgrade (5, 0); tap (11, 15)",
            "move (11, 15) (2, 14); wait 10s; upgrade (5, 0); tap (11, 15); move (11, 15) (1, 14)",
            "wait 10s; upgrade (5, 0); tap (11, 15); move (11, 15) (4, 14); wait 10s",
            "upgrade (0, 0); wait 5s; upgrade (0, 0); wait 10s; upgrade (5, 0)",
            "tap (11, 15); move (11, 15) (5, 14); wait 10s; upgrade (5, 0); tap (11, 15)",
            "move (11, 15) (6, 14); wait 10s; upgrade (0, 0); wait 5s; upgrade (0, 0)",
            "wait 10s; upgrade (5, 0); tap (11, 15); move (11, 15) (7, 14); wait 10s",
            "upgrade (5, 0); tap (11, 15); move (11, 15) (8, 14); wait 10s; upgrade (5, 0)",
            "tap (11, 15); move (11, 15) (9, 14); wait 10s; upgrade (0, 0); wait 10s",
            "upgrade (5, 0); tap (11, 15); move (11, 15) (10, 14)",
        ],
    ];

    /// <summary>
    /// Taken from the table, so adding a level's row raises it without another edit. Valid
    /// arguments for Of run from 0 to Count - 1, which means the level commented as 12 is asked for
    /// with 11; a negative number or Count itself throws IndexOutOfRangeException. Of builds a new
    /// array on each call, so a caller may change its result without touching the recording.
    /// </summary>
    public static int Count => Recorded.Length;

    /// <summary>The actions of the zero-based level, in order.</summary>
    public static string[] Of(int level) => [.. Recorded[level].SelectMany(chunk => chunk.Split("; "))];
}
