/*
 * Checks that a content path does not outlive its host: the first host sets one and is disposed,
 * and the next must read the default.
 */
namespace Engine.Tests.Core;

public sealed class HeadlessHostResetTests
{
    [Fact]
    public void A_new_host_without_a_content_folder_reads_the_default_one_not_the_last_hosts()
    {
        using (new HeadlessHost(new HeadlessOptions { ContentPath = Path.Combine(Path.GetTempPath(), "gone-" + Guid.NewGuid().ToString("N")) }))
        {
        }
        using (new HeadlessHost())
        {
            Assert.Equal(Application.DefaultContentPath, Application.contentPath);
        }
    }
}
