namespace Tarvok.Commands;

/// <summary>Node ids to tap or key indices to pull, written "3,5,7".</summary>
public static class MoveList
{
    /// <summary>Reads the ids; empty text gives no moves; false (with the reason) when a part is not a node id.</summary>
    public static bool TryParse(string? text, string option, out List<int> moves, out string error)
    {
        moves = [];
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            return true;
        }

        foreach (var part in text.Split(','))
        {
            if (!CommandArgs.ParseNumber(part.Trim(), 0, int.MaxValue, out int id))
            {
                error = $"{option} needs node ids or key indices separated by commas, not '{part}'.";
                return false;
            }

            moves.Add(id);
        }

        return true;
    }
}
