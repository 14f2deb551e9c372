/*
 * Collects the string keys under which preferences are kept, grouped by feature. The nesting
 * exists only in C#: a key is the bare string, without its class name, so each value must be
 * unique across all the groups. Changing a value makes a lookup miss whatever was stored under the
 * old one, whereas renaming a constant leaves stored data alone. Because these are constants,
 * assemblies that use them hold their own copy of the value and must be rebuilt after a change.
 */
namespace BrinServer;

public static partial class Constants
{
    /// <summary>The keys of the preferences stored on the device.</summary>
    public static class PlayerPrefs
    {
        public static class Settings
        {
            public const string MusicOn = "MusicOn";
            public const string SFXOn = "SFXOn";
            public const string FPS60 = "FPS60";
        }

        public static class Version
        {
            public const string BundleVersion = "BundleVersion";
        }

        public static class Login
        {
            public const string SignedInAsGuest = "SignedInAsGuest";
            public const string GamesServicesLogin = "GamesServicesLogin";
        }

        public static class Referrals
        {
            /// <summary>
            /// The stored key has a prefix that the constant's name lacks, so search for the value
            /// when tracing stored data.
            /// </summary>
            public const string HasRegisteredReferal = "Ref_HasRegisteredReferal";

            /// <summary>No key, but the name of the referral parameter in a shared link.</summary>
            public const string ReferralCodeSuffix = "player.ref";
        }

        /// <summary>
        /// The NB_ prefix keeps these keys apart from the unprefixed ones, such as the
        /// LastSavedRating of the arena group.
        /// </summary>
        public static class NotificationBadges
        {
            public const string BelongsToAGuild = "NB_BelongsToAGuild";
            public const string ArenaItemsCount = "NB_ArenaItemsCount";
            public const string SavedQuestResetTS = "NB_SavedQuestResetTS";
            public const string ArenaItemsNotYetShown = "NB_ArenaItemsNotYetShown";
            public const string ExpeditionsMaxMap = "NB_ExpeditionsMaxMap";
            public const string GuildDominionLastTS = "NB_GuildDominionLastTS";
        }

        public static class News
        {
            public const string LastNewsId = "LastNewsId";
        }

        public static class Tutorial
        {
            public const string SelectedAdvisor = "SelectedAdvisor";
            public const string PendingExpeditionsTutorial = "PendingExpeditionsTutorial";
            public const string PendingArenasTutorial = "PendingArenasTutorial";
            /// <summary>
            /// Differs from PendingGuildTutorial below by one word; the two are separate keys, so
            /// setting one leaves the other untouched.
            /// </summary>
            public const string PendingGuildMainTutorial = "PendingGuildMainTutorial";
            public const string PendingForgeTutorial = "PendingForgeTutorial";
            public const string PendingChatTutorial = "PendingChatTutorial";
            public const string PendingSynergiesTutorial = "PendingSynergiesTutorial";
            public const string PendingGuildTutorial = "PendingGuildTutorial";
            public const string PendingParagonLevelTutorial = "PendingParagonLevelTutorial";
            public const string PendingSeasonProgressTutorial = "PendingSeasonProgressTutorial";
            public const string PendingQuestsTutorial = "PendingQuestsTutorial";
            public const string TutorialCharacterLevel = "TutorialCharacterLevel";
        }

        public static class RateUs
        {
            /// <summary>
            /// This value carries no group prefix, so no other group may use the same plain name.
            /// </summary>
            public const string ShowAtLevel = "ShowAtLevel";
        }

        /// <summary>
        /// The four teammate constants have the same names as those for expeditions, so their
        /// values end in Arena to stop one mode from overwriting the choices of the other.
        /// TeammateOneSelection, for example, is stored as TeammateOneSelectionArena here and as
        /// TeammateOneSelectionExpedition there.
        /// </summary>
        public static class Arena
        {
            public const string TeammateOneSelection = "TeammateOneSelectionArena";
            public const string TeammateTwoSelection = "TeammateTwoSelectionArena";
            public const string TeammateOnePublicIdSelection = "TeammateOnePublicIdSelectionArena";
            public const string TeammateTwoPublicIdSelection = "TeammateTwoPublicIdSelectionArena";
            public const string LastSavedRating = "LastSavedRating";
        }

        public static class Expeditions
        {
            public const string TeammateOneSelection = "TeammateOneSelectionExpedition";
            public const string TeammateTwoSelection = "TeammateTwoSelectionExpedition";
            public const string TeammateOnePublicIdSelection = "TeammateOnePublicIdSelectionExpedition";
            public const string TeammateTwoPublicIdSelection = "TeammateTwoPublicIdSelectionExpedition";
            /// <summary>
            /// From here to LastSelectedDifficulty the values have no Expedition suffix, so a
            /// constant of the same name in another group would need a different value.
            /// </summary>
            public const string LastMapAnimatedSegment = "LastMapAnimatedSegment";
            public const string LastSelectedMapId = "LastSelectedMapId";
            public const string MaxUnlockedMapId = "MaxUnlockedMapId";
            public const string LastSelectedDifficulty = "LastSelectedDifficulty";
            /// <summary>
            /// The suffix separates this choice from the salvage choice for mail, which is stored
            /// under a Mail_ prefix.
            /// </summary>
            public const string SalvageCommon = "SalvageCommonExpedition";
            public const string SalvageRare = "SalvageRareExpedition";
        }

        public static class SkillCasting
        {
            public const string AutoCast = "SkillCastingAutoCast";
        }

        public static class UIPrefs
        {
            public const string ItemsUseGridLayout = "UIPrefs_ItemsUseGridLayout";
        }

        /// <summary>
        /// Salvage choices for mail cover four rarities, while the expedition group has keys for
        /// two.
        /// </summary>
        public static class Mail
        {
            public const string SalvageCommon = "Mail_SalvageCommon";
            public const string SalvageRare = "Mail_SalvageRare";
            public const string SalvageEpic = "Mail_SalvageEpic";
            public const string SalvageLegendary = "Mail_SalvageLegendary";
        }

        public static class Ads
        {
            public const string AdStartedCode = "Ads_AdStartedCode";
        }
    }
}
