using Tumblix.Content;
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>How drops spread over the drop zone fare: how long they fall, how many pegs they touch, where they land.</summary>
internal sealed record DropStatistics(float MeanFallSeconds, float MeanPegsHit, float[] BucketShares, int Stuck)
{
    /// <summary>Drops balls one at a time at evenly spread points of the zone, each until it rests in a bucket.</summary>
    public static DropStatistics Measure(TestHost host, int drops)
    {
        float inset = BoardLayout.WallX - BoardLayout.DropZoneInset;
        float totalSeconds = 0, totalHits = 0;
        int stuck = 0;
        int[] landed = new int[BoardLayout.BucketX.Length];
        for (int i = 0; i < drops; i++)
        {
            float x = -inset + 2 * inset * ((i * 0.618034f) % 1);
            TumblixBallBase ball = BoardFixture.Drop(x, Rng.Range(BoardLayout.DropZoneBottom + 0.5f, 11.5f));
            float seconds = 0;
            while (!(ball.Object.Position.Y < BoardLayout.BucketMouthY - 0.6f) && seconds < 60)
            {
                host.Frames();
                seconds += Driver.FrameTime;
            }

            if (seconds >= 60)
                stuck++;
            totalSeconds += seconds + ball.m_time_before_bucket_counts;
            totalHits += ball.pegs_hit;
            int bucket = Array.FindIndex(BoardLayout.BucketX, centre => MathF.Abs(ball.Object.Position.X - centre) <= BoardLayout.BucketWidth / 2);
            landed[Math.Max(bucket, 0)]++;
            ball.Object.Destroy();
        }

        return new DropStatistics(totalSeconds / drops, totalHits / drops, [.. landed.Select(count => count / (float)drops)], stuck);
    }

    public override string ToString() =>
        $"fall_s={MeanFallSeconds:0.00} hits={MeanPegsHit:0.0} shares={string.Join(",", BucketShares.Select(share => share.ToString("0.00")))} stuck={Stuck}";
}
