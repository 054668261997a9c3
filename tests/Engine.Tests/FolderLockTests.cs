/*
 * Checks the three outcomes of FolderLock.TryTake: a claimed lock, null when another claim is
 * still held, and an unclaimed lock when no lock file can be made.
 */
using Engine.Storage;

namespace Engine.Tests;

public sealed class FolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_claimed_folder_refuses_a_second_claim_until_the_first_is_let_go_and_its_file_left_behind_claims_nothing()
    {
        var folder = Path.Combine(_folder.Path, "Yorp");
        using (var first = FolderLock.TryTake(folder))
        {
            Assert.True(first?.Claimed);
            Assert.Null(FolderLock.TryTake(folder));
        }

        // The lock file outlives its claim. What counts is the open claim and not the file's
        // presence, so the next take succeeds.
        Assert.True(File.Exists(Path.Combine(folder, FolderLock.FileName)));
        using var again = FolderLock.TryTake(folder);
        Assert.True(again?.Claimed);
    }

    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_is_left_unclaimed_rather_than_refused()
    {
        // A folder below a plain file cannot be made, whoever runs the test.
        var blocker = _folder.Write("blocker", "");

        using var claim = FolderLock.TryTake(Path.Combine(blocker, "Yorp"));

        // IsType also rules out null, which would mean that somebody else holds the folder.
        Assert.False(Assert.IsType<FolderLock>(claim).Claimed);
    }
}
