-- Pictures that players uploaded as their avatars. A player without one shows the avatar drawn from their seed. Each upload
-- is a new row, so that its address is new too and no client keeps showing the old picture.
CREATE TABLE AvatarPictures (
    Id       INTEGER PRIMARY KEY,
    PlayerId INTEGER NOT NULL REFERENCES Players,
    Png      BLOB NOT NULL
) STRICT;

ALTER TABLE Players ADD COLUMN AvatarPictureId INTEGER REFERENCES AvatarPictures;
