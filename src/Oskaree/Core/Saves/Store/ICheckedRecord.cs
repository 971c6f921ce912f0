namespace Oskaree.Core.Saves.Store;

/// <summary>A stored record that knows which of its values no play can lead to.</summary>
public interface ICheckedRecord
{
    /// <summary>Names the first value that no play could have led to, or answers null.</summary>
    string? FindUnreachable();

    /// <summary>Names every value that no play could have led to, one by one.</summary>
    IEnumerable<string> Faults();

    /// <summary>Brings each such value into the nearest that play could lead to.</summary>
    void BringIntoRange();
}
