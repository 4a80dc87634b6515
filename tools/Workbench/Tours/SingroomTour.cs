namespace Mibble.Workbench;

/// <summary>Allows the microphone, sings three songs and the pet sings them back, until the bar is full.</summary>
public sealed class SingroomTour : Tour
{
    private const float SongSeconds = 15;

    public override GameSceneId Scene => GameSceneId.Singroom;

    protected override void Play(Player player)
    {
        player.Visit(GameSceneId.Singroom);
        player.AnswerMicrophoneQuestion(allows: true);
        player.Picture("stage");
        while (!player.Bar().StarCompleted)
        {
            player.SingAndHearTheAnswer(SongSeconds);
        }

        player.TakeReward();
    }
}
