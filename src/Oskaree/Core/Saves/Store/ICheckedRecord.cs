namespace Oskaree.Core.Saves.Store;

/// <summary>A stored record that knows which of its values no play can lead to.</summary>
public interface ICheckedRecord
{
    /// <summary>Names the first value that no play could have led to, or answers null.</summary>
    string? FindUnreachable();

    /// <summary>Brings each such value into the nearest that play could lead to.</summary>
    void BringIntoRange();
}
