/*
 * Runs one fixed course of treatment twice in the same game, so the second visit meets whatever
 * the first one left behind. Only the first visit takes pictures and opens the check list. Stars
 * are collected after the magnifier and again after the X-ray machine, and each visit ends with
 * the reward.
 */
using static GameItemId;

namespace Mibble.Workbench;

/// <summary>Treats the patient with all eight tools, both small games included, and again on a second visit.</summary>
public sealed class ClinicTour : Tour
{
    public override GameSceneId Scene => GameSceneId.Clinic;

    protected override void Play(Player player)
    {
        for (int visit = 0; visit < 2; visit++)
        {
            // False on the second visit, where Treat gets null in place of a picture name.
            bool pictures = visit == 0;
            player.Visit(GameSceneId.Clinic);
            player.WaitForPatient();
            if (pictures)
            {
                player.Picture("arrival");
            }

            player.Treat(Clinic_Syringes, pictures ? "syringe" : null);
            player.Treat(Clinic_Heartbeat, pictures ? "stethoscope" : null);
            player.Treat(Clinic_Medication, pictures ? "pill" : null);
            if (pictures)
            {
                player.Tap(GameButtonId.Main_Start);
                player.Wait(0.8f);
                player.Picture("check list");
                player.Tap(GameButtonId.Common_Popup_Close);
                player.Wait(0.8f);
            }

            player.FindBugs(pictures: pictures);
            player.WaitUntil(() => player.Item(Clinic_Magnifier).IsCompleted, what: "the magnifier to finish");
            player.CollectStars();
            player.Treat(Clinic_Thermometer, pictures ? "thermometer" : null);
            player.PullThorns();
            player.SprayScratches();
            player.MendBone(pictures: pictures);
            player.WaitUntil(() => player.Item(Clinic_XrayMachine).IsCompleted, what: "the X-ray machine to finish");
            player.CollectStars();
            // The reward waits for the full count, so a visit that falls short of 100 does not get
            // past this line.
            player.WaitUntilShown("100/100");
            player.TakeReward();
        }
    }
}
