using Tarvok.Game.Board;
using Tarvok.Game.Meta;
using Tarvok.Game.Modes.Rope;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>The texts a play of the built board can show, made at its start: its nodes' change labels and the coin balances its road coins and win lead to.</summary>
internal static class PlayTexts
{
    public static void Prepare(BaseMap? board)
    {
        BubbleNumberText.Prepare();
        BalanceText.Prepare(Math.Max(0, GameRes.Gold), RoadCoins(board), UIWin.BaseReward);
        switch (board)
        {
            case BaseBoard nodes:
                foreach (var node in nodes.listNodes)
                {
                    ChangeLabels.Prepare(node.typePower, node.power);
                }

                break;
            case BaseGrid grid:
                foreach (var node in grid.listNodes)
                {
                    ChangeLabels.Prepare(node.typePower, node.power);
                }

                break;
        }
    }

    private static int RoadCoins(BaseMap? board)
    {
        int coins = 0;
        foreach (var spawned in board?.listOb4Pool ?? [])
        {
            if (spawned.SceneObject.GetComponent<ItemPickUp>() is { isKey: false })
            {
                coins++;
            }
        }

        return coins;
    }
}
