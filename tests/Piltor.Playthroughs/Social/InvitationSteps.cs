namespace Piltor.Playthroughs.Social;

/// <summary>What a player does to reach the social page's panels.</summary>
static class InvitationSteps
{
    extension(Playthrough game)
    {
        public void OpenInvitations()
        {
            game.Tap("Tabs/Social");
            game.Tap("Social/InvitationsTab");
            game.Until(() => game.Shows("Invitations/Share"));
        }

        /// <summary>Leaves the social page and comes back to it, as a new visit.</summary>
        public void Revisit()
        {
            game.Tap("Tabs/Battle");
            game.Wait(0.6);
            game.Tap("Tabs/Social");
            game.Wait(0.6);
        }
    }
}
