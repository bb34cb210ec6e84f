public partial class AchievementSystem
{
    /// <summary>One achievement, as the scene sets it; the last three fields are kept while the game runs.</summary>
    public sealed class AchievementInfo
    {
        /// <summary>Also the achievement's key in every lookup.</summary>
        public string title_string = "";

        public string pre_unlock_description = "";
        public string post_unlock_description = "";
        public int points = 5;
        public AchievementType achievement_type;

        /// <summary>For a platform trophy service; not read.</summary>
        public string game_center_id = "";

        public int page_number;

        /// <summary>Whole percent, 0 to 100 and beyond.</summary>
        public int current_progress;

        public bool points_added;
        public AchievementUIComponent? ui_component;
    }

    public sealed class AchievementPrefabInfo
    {
        public SceneObject? achievement_ui_prefab;
        public AchievementType achievement_type;
    }

    /// <summary>A counter of another manager, with the thresholds that unlock achievements.</summary>
    public sealed class AchievementCallDescription
    {
        public InternalAchievementCallDescription[] achievements = [];
        public int current_amount;

        public sealed class InternalAchievementCallDescription
        {
            public string title_string = "";
            public int amount;

            /// <summary>Fired during this run; not saved.</summary>
            public bool achievement_checked;
        }

        public int get_current_amount() => current_amount;

        public void set_current_amount(int amount)
        {
            current_amount = amount;
            refresh_progress(false);
        }

        public void increment_current_amount(int increment)
        {
            current_amount += increment;
            refresh_progress(false);
        }

        /// <summary>Sets the amount and unlocks, without pop-ups, what it already reaches.</summary>
        public void init(int amount)
        {
            current_amount = amount;
            refresh_progress(true);
        }

        public void load_instance_data(string key, int default_value) => init(SaveSystem.GetInt(key, default_value));

        public void save_instance_data(string key) => SaveSystem.SetInt(key, current_amount);

        private void refresh_progress(bool unlock_if_over)
        {
            foreach (InternalAchievementCallDescription threshold in achievements)
                update_achievement_progress(threshold.title_string, current_amount, threshold.amount, unlock_if_over);
        }
    }
}
