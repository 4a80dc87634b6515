namespace Mibble.Workbench;

/// <summary>What a player does in the sing room: answers the microphone's question and sings into it.</summary>
public static class SingroomMoves
{
    public const int Frequency = MicrophoneController.Frequency;

    public static GameSingroomSceneManager SingRoom(this Player player) => player.Find<GameSingroomSceneManager>();

    /// <summary>The microphone, once the room has set it up.</summary>
    public static MicrophoneController Ears(this Player player) => player.Find<MicrophoneController>();

    /// <summary>Says yes or no to the question whether the game may use the microphone.</summary>
    public static void AnswerMicrophoneQuestion(this Player player, bool allows) => player.Tap(allows ? "Yes" : "No");

    /// <summary>Waits until the room listens and hears only what comes after.</summary>
    public static void WaitUntilListening(this Player player)
    {
        player.WaitUntil(() => Node.FindComponents<MicrophoneController>().FirstOrDefault() is { IsCanRecord: true, IsSpeaking: false }
            && Microphone.IsRecording && Microphone.Position > 0, what: "the room to listen");

        // The microphone reads what came in since its last look, so one more look makes a clean start.
        player.Wait(0.5f);
    }

    /// <summary>A pure tone, as loud as a child close to the microphone.</summary>
    public static float[] Tone(float seconds, float hertz = 440, float loudness = 0.6f) =>
        [.. Enumerable.Range(0, (int)(seconds * Frequency)).Select(i => loudness * float.SinPi(2 * hertz * i / Frequency))];

    /// <summary>Sings into the microphone and waits until the song has been heard.</summary>
    public static void Sing(this Player player, float seconds)
    {
        ((SimulatedMicrophone)Microphone.Device).Speak(Tone(seconds));
        player.Wait(seconds);
    }

    /// <summary>Sings, and waits while the pet sings it back and the stars drop.</summary>
    public static void SingAndHearTheAnswer(this Player player, float seconds)
    {
        player.WaitUntilListening();
        player.Sing(seconds);
        player.WaitUntil(() => player.Ears().IsSpeaking, 5, "the pet to sing back");
        player.Picture("answer");
        player.WaitUntil(() => !player.Ears().IsSpeaking, seconds, "the pet to finish");
        player.CollectStars();
    }
}
