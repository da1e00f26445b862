/*
 * Compares the template word of each object with the typePower of its node and adds one
 * FigureKindMismatch per contradicting record to the list shared by the checks. The test runs from
 * figure to node alone: an Enemy node without a foe passes, and so does a boss on an Enemy node.
 */
using Tarvok.Game.Board;

namespace Tarvok.Game.Level;

/// <summary>Figures and the kind of the node they stand on: a fight needs a fighting node, a rescue a hostage node.</summary>
public static partial class LevelValidator
{
    private static void CheckFigureKinds(LevelData level, List<LevelViolation> found)
    {
        for (int i = 0; i < level.Nodes.Count; i++)
        {
            var node = level.Nodes[i];
            // The cast does not check the range: a number outside PowerType equals no named kind,
            // so a foe or hostage there is reported.
            var kind = (PowerType)node.Save.typePower;
            foreach (var record in node.Objects)
            {
                var word = record.GetTemplateWord();
                if (IsFoe(word) && kind is not (PowerType.Enemy or PowerType.Boss))
                {
                    found.Add(new(LevelRule.FigureKindMismatch, NodeRecord(level, i), $"'{record.nameObject}' is a foe on a node of kind {kind}; foes stand on Enemy or Boss nodes"));
                }
                else if (NameTables.hostageNames.Contains(word) && kind != PowerType.Hostage)
                {
                    found.Add(new(LevelRule.FigureKindMismatch, NodeRecord(level, i), $"'{record.nameObject}' is a hostage on a node of kind {kind}; hostages stand on Hostage nodes"));
                }
            }
        }
    }

    private static bool IsFoe(string word) =>
        NameTables.enemyNames.Contains(word) || NameTables.PathMode.bossNames.Contains(word) || NameTables.KeyMode.bossNames.Contains(word);
}
