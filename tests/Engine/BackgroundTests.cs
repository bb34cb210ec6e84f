namespace Tumblix.Tests;

public sealed class BackgroundTests
{
    /// <summary>What a closed run is waited for by: once it says that nothing runs, all the work is done.</summary>
    [Fact]
    public void AWaitThatFindsNothingRunningFindsEveryPieceOfWorkDoneAlsoPastItsAwaits() => Isolated.Run(_ =>
    {
        for (int round = 0; round < 300; round++)
        {
            int finished = 0;
            Task plain = Background.Run(() => { });
            Background.Run(async () =>
            {
                await Task.Delay(1);
                Interlocked.Increment(ref finished);
            });
            Background.Run(async () =>
            {
                await Task.Delay(1);
                return Interlocked.Increment(ref finished);
            });

            Assert.True(Background.WaitUntilIdle(TimeSpan.FromSeconds(20)));
            Assert.True((plain.IsCompleted, finished) == (true, 2), $"round {round}: still going after the wait");
        }
    });
}
