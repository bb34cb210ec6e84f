namespace Tumblix.Content;

/// <summary>The mystery reward pop-up: the reward from an opened box, with a video that doubles it.</summary>
internal static partial class CollectionsScene
{
    private const float RewardLift = 0.5f;

    private static void BuildMysteryReward(SceneBuilder scene, SceneObject popups)
    {
        // The reward comes to the pop-up's own depth: the shade and the card stand a little behind it, where every
        // other pop-up has them, so that the reward shows in front of its card.
        Modal modal = popups.Modal("MysteryReward", "Mystery Box", 14, 14.5f, Depth.Modal - RewardLift);
        foreach (SceneObject part in modal.Root.Children)
            part.LocalPosition += new Vector3(0, 0, RewardLift);
        SceneObject card = modal.Card;
        var popup = modal.Root.Add(new MysteryRewardPopup());

        // The reward itself comes to the centre of the screen, in front of this glow.
        card.Picture("fx/sunburst", 0, 2.2f, 7).Tinted(Palette.Gold.WithAlpha(0.55f)).AtZ(-0.05f);
        popup.m_item_description = card.Paragraph("", TextStyle.Ink, 0.85f, 0, -1.7f, 11, 2.4f).Named("RewardName");

        UIButton video = card.Button("WatchVideoButton", "Double it", ButtonSkin.Reward, 0.5f, -3.9f, 7.4f, 1.9f, popup.watch_video_pressed);
        video.Object.Picture("icons/video", -2.8f, Buttons.FaceLift, 1.2f).AtZ(-0.05f);
        video.Caption().Object.LocalPosition += new Vector3(0.6f, 0, 0);
        popup.m_watch_video_button_object = video.Object;
        popup.m_watch_video_button = video;
        popup.m_watch_video_button_pulse = video.Object.Add(new Pulse { m_scale_up_amount = 0.08f });

        card.Button("CollectButton", "Collect", ButtonSkin.Confirm, 0, -6.1f, 6, 1.8f, popup.dismiss_pressed);
        modal.CloseButton(popup.dismiss_pressed);
        scene.One<PopUpContainer>().m_mystery_reward_popup = popup;
    }
}
